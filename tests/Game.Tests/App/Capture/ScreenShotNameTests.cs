using Game.App;

namespace Game.Tests.App.Capture;

public class ScreenShotNameTests
{
    static readonly DateTime Moment = new(2024, 3, 9, 14, 5, 7);
    const string DataPath = "/storage/emulated/0/Android/data/com.zembly.velmira/files";

    public static TheoryData<string, bool, bool, bool, string?, (int, int)?, FileType, string> Cases => new()
    {
        { "", true, true, true, "Main Camera", (480, 800), FileType.PNG, "com.zembly.velmira_Main Camera_2024-03-09-14-05-07_480x800.png" },
        { "Party", true, true, true, "Main Camera", (240, 400), FileType.JPG, "Party_Main Camera_2024-03-09-14-05-07_240x400.jpg" },
        { "Party", false, true, false, "Main Camera", (240, 400), FileType.PNG, "Party_2024-03-09-14-05-07.png" },
        { "Party", true, false, true, null, null, FileType.PNG, "Party_CameraName_-x-.png" },
        { "", false, false, false, null, null, FileType.JPG, "com.zembly.velmira.jpg" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_photo_is_named_by_its_parts_in_order(string custom, bool camera, bool date, bool resolution, string? cameraName, (int, int)? size, FileType type, string expected)
    {
        Assert.Equal(expected, ScreenShotName.Build(custom, DataPath, new ScreenShotName.Parts(camera, date, resolution), cameraName, Moment, size, type));
    }

    [Fact]
    public void The_time_is_written_the_same_under_any_culture()
    {
        var before = Thread.CurrentThread.CurrentCulture;
        try
        {
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("x_2024-03-09-14-05-07.png", ScreenShotName.Build("x", DataPath, new ScreenShotName.Parts(false, true, false), null, Moment, null, FileType.PNG));
        }
        finally { Thread.CurrentThread.CurrentCulture = before; }
    }
}
