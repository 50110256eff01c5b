/*
 * Verifies which links ExternalLinkOpener accepts, what process it starts for each desktop system,
 * and how failures are reported. A RecordingStarter stands in for the real process launch, so no
 * browser opens; it keeps the start info and can simulate an exit code or a failed launch.
 * Failures surface in two places: as warnings in Log, caught by a memory sink, and as addresses in
 * the static BrowserFailures.
 */
using System.ComponentModel;
using System.Diagnostics;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Platform;

namespace Bulwark.Engine.Tests.Platform;

/// <summary>
/// Tests in one xUnit collection don't run in parallel, which matters here because Log and
/// BrowserFailures are shared static state.
/// </summary>
[Collection("Engine")]
public sealed class ExternalLinkOpenerTests : IDisposable
{
    private readonly MemoryLogSink _log = new();
    private readonly RecordingStarter _starter = new();

    public ExternalLinkOpenerTests() => Log.AddSink(_log);

    public void Dispose() => Log.RemoveSink(_log);

    [Theory]
    [InlineData(DesktopSystem.Freedesktop, "xdg-open", new[] { "https://example.com/bulwark?from=game&x=1" })]
    [InlineData(DesktopSystem.MacOS, "open", new[] { "https://example.com/bulwark?from=game&x=1" })]
    [InlineData(DesktopSystem.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler", "https://example.com/bulwark?from=game&x=1" })]
    public void The_system_opener_gets_the_url_as_one_argument_without_a_shell(DesktopSystem system, string program, string[] arguments)
    {
        Assert.True(new ExternalLinkOpener(_starter, system).Open("https://example.com/bulwark?from=game&x=1"));

        var started = Assert.Single(_starter.Started);
        Assert.Equal(program, started.FileName);
        // The ampersand in the address would split a command in a shell; as one list entry it
        // arrives unchanged.
        Assert.Equal(arguments, started.ArgumentList);
        // ProcessStartInfo takes either Arguments or ArgumentList, not both, so the string form
        // has to stay empty.
        Assert.Equal("", started.Arguments);
        Assert.False(started.UseShellExecute);
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b", "https://example.com/a%20b")]
    [InlineData("https://example.com/\"; rm -rf ~ #", "https://example.com/%22;%20rm%20-rf%20~%20#")]
    public void Only_the_parsed_address_reaches_the_opener(string url, string passed)
    {
        new ExternalLinkOpener(_starter, DesktopSystem.Freedesktop).Open(url);
        // The opener receives the normalised form, not the typed text: scheme and host become
        // lower case, a bare host gains a slash, and spaces and quotes are escaped, so "/a b" is
        // passed as "/a%20b".
        Assert.Equal([passed], Assert.Single(_starter.Started).ArgumentList);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("example.com")]
    [InlineData("//example.com")]
    [InlineData("http://")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_an_absolute_web_link_is_refused_with_a_warning(string? url)
    {
        Assert.False(new ExternalLinkOpener(_starter, DesktopSystem.Freedesktop).Open(url));

        Assert.Empty(_starter.Started);
        // A null address interpolates as nothing, so it gives the same message as an empty one.
        Assert.Equal((LogLevel.Warning, $"Link not opened: '{url}' is not an absolute http or https URL"), Assert.Single(_log.Entries));
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(3, "https://example.com/")]
    public void An_opener_that_ends_with_an_error_reports_the_address(int exitCode, string? reported)
    {
        // Empties what earlier tests may have left in the static store; otherwise TryTake below
        // could return their address.
        while (BrowserFailures.TryTake(out _)) { }
        _starter.ExitCode = exitCode;

        // The result tells whether the opener was started, not whether it succeeded, so it is true
        // for exit code 3 as well. The bad exit is learned through the callback and reported
        // through BrowserFailures.
        Assert.True(new ExternalLinkOpener(_starter, DesktopSystem.Freedesktop).Open("https://example.com"));

        Assert.Equal(reported, BrowserFailures.TryTake(out var url) ? url : null);
    }

    [Fact]
    public void A_missing_opener_is_a_warning_and_play_goes_on()
    {
        while (BrowserFailures.TryTake(out _)) { }
        // Win32Exception is what Process.Start throws when the program can't be found.
        _starter.Failure = new Win32Exception("No such file or directory");

        Assert.False(new ExternalLinkOpener(_starter, DesktopSystem.Freedesktop).Open("https://example.com/"));
        // A failed launch reaches BrowserFailures as well as the log, so whoever reads the store
        // needn't watch the log.
        Assert.True(BrowserFailures.TryTake(out var reported));
        Assert.Equal("https://example.com/", reported);

        Assert.Equal(
            (LogLevel.Warning, "Link not opened: xdg-open could not be started for https://example.com/ (No such file or directory)"),
            Assert.Single(_log.Entries));
    }

    private sealed class RecordingStarter : IProcessStarter
    {
        public List<ProcessStartInfo> Started { get; } = [];

        public Exception? Failure { get; set; }

        public int? ExitCode { get; set; }

        /// <summary>
        /// Throws before recording when Failure is set. Otherwise it calls exited synchronously,
        /// before Start returns, and only if ExitCode has a value; null acts like a process that
        /// hasn't ended.
        /// </summary>
        public void Start(ProcessStartInfo startInfo, Action<int>? exited = null)
        {
            if (Failure is not null) throw Failure;
            Started.Add(startInfo);
            if (ExitCode is { } code) exited?.Invoke(code);
        }
    }
}
