using Platform.Desktop;

namespace Platform.Tests.Runtime;

public class DesktopLinksTests
{
    [Theory]
    [InlineData("market://details?id=com.zembly.velmira", "https://play.google.com/store/apps/details?id=com.zembly.velmira")]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("http://127.0.0.1:8001/", "http://127.0.0.1:8001/")]
    public void A_store_link_opens_the_store_web_page_and_other_links_open_as_they_are(string url, string address)
        => Assert.Equal(address, DesktopLinks.DesktopAddress(url));
}
