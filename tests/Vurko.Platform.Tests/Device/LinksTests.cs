/*
 * Checks which addresses Links opens and how it hands them to the system, without starting a
 * program. The constructor swaps the static Launcher for one that records each ProcessStartInfo
 * and reports success, and Dispose puts the old one back. xUnit makes a new instance for each test
 * case, so the recorded list starts empty every time.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vurko.Platform.Device;

namespace Vurko.Platform.Tests.Device;

public sealed class LinksTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the launcher from before
    /// the swap.
    /// </summary>
    readonly Func<ProcessStartInfo, bool> original = Links.Launcher;
    readonly List<ProcessStartInfo> started = new();

    public LinksTests() => Links.Launcher = info =>
    {
        started.Add(info);
        return true;
    };

    public void Dispose() => Links.Launcher = original;

    /// <summary>
    /// Being absolute is not enough: on Unix "/privacy" parses as an absolute file address, so the
    /// scheme has to be checked too.
    /// </summary>
    [Theory]
    [InlineData("http://vurko.example/privacy")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://vurko.example/")]
    [InlineData("mailto:team@vurko.example")]
    [InlineData("/privacy")]
    [InlineData("vurko.example")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_absolute_https_address_is_refused(string? address)
    {
        Assert.False(Links.Open(address));
        Assert.Empty(started);
    }

    /// <summary>
    /// These addresses hold spaces, quotes and shell syntax. The handler must get the escaped
    /// AbsoluteUri, with a space as %20, as a single ArgumentList entry and with no shell in
    /// between.
    /// </summary>
    [Theory]
    [InlineData("https://vurko.example/privacy?lang=pt&x=1")]
    [InlineData("https://vurko.example/a b\"; rm -rf ~ & calc.exe")]
    [InlineData("https://vurko.example/$(reboot)`id`")]
    public void An_https_address_goes_to_the_handler_as_one_argument(string address)
    {
        Assert.True(Links.Open(address));

        var info = Assert.Single(started);
        string url = new Uri(address).AbsoluteUri;
        // On Windows the address itself is the file name, so there is no argument to check.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal(new[] { url }, info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    /// <summary>
    /// The platform is passed in, so all three rows run on any system. The Windows handler is empty
    /// because the shell row expects the address as FileName.
    /// </summary>
    public static TheoryData<string, string, bool> Platforms => new()
    {
        { "LINUX", "xdg-open", false },
        { "OSX", "open", false },
        { "WINDOWS", "", true },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void Each_platform_uses_its_own_system_handler(string platform, string handler, bool shell)
    {
        var address = new Uri("https://vurko.example/a b");
        var info = Links.StartInfoFor(address, OSPlatform.Create(platform));

        Assert.Equal(shell, info.UseShellExecute);
        Assert.Equal(shell ? address.AbsoluteUri : handler, info.FileName);
        Assert.Equal(shell ? Array.Empty<string>() : new[] { address.AbsoluteUri }, info.ArgumentList);
    }

    [Fact]
    public void A_handler_that_fails_to_start_is_reported()
    {
        // Replaces the recording launcher for this test; Open must pass its false on.
        Links.Launcher = _ => false;
        Assert.False(Links.Open(new Uri("https://vurko.example/")));
    }
}
