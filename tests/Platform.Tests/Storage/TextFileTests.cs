using System.Text.Json;
using Platform;

namespace Platform.Tests.Storage;

public class TextFileTests
{
    [Theory]
    [InlineData("[1, 2, 3]", "3")]
    [InlineData("[1, 2,", "failed: JsonException")]
    [InlineData(null, "failed: FileNotFoundException")]
    public void A_file_is_parsed_and_a_missing_or_broken_one_goes_to_the_fallback(string? text, string expected)
    {
        var path = Path.Combine(Path.GetTempPath(), "textfile-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            if (text != null) File.WriteAllText(path, text);
            var result = TextFile.Parse(path, t => JsonSerializer.Deserialize<int[]>(t)!.Length.ToString(), e => "failed: " + e.GetType().Name);
            Assert.Equal(expected, result);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_parser_error_that_is_no_read_error_is_not_swallowed()
        => Assert.Throws<FormatException>(() => TextFile.Parse(typeof(TextFileTests).Assembly.Location, _ => int.Parse("x"), _ => 0));
}
