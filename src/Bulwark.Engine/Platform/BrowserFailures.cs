using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Bulwark.Engine.Platform;

/// <summary>
/// Addresses the system could not open in a browser. The opener posts them from whatever thread learns of the
/// failure (an opener that exits with an error does so on a pool thread); the game takes them on the main thread
/// and tells the player where the link goes instead.
/// </summary>
public static class BrowserFailures
{
    private static readonly ConcurrentQueue<string> Urls = new();

    public static void Report(string url) => Urls.Enqueue(url);

    public static bool TryTake([NotNullWhen(true)] out string? url) => Urls.TryDequeue(out url);
}
