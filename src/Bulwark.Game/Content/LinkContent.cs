/*
 * Loads links.json into the key and address pairs the settings screen uses. Load deserialises the
 * file, then checks the entries in file order and keeps that order in the result. The first bad
 * entry throws a ContentException with its path, so no partial list is returned.
 */
using System.Text.Json.Serialization;

namespace Bulwark.Game.Content;

/// <summary>Reads the settings screen's external links from <c>links.json</c>; only web addresses are accepted.</summary>
public static class LinkContent
{
    public const string File = "links.json";

    public static IReadOnlyList<SettingsManager.ExternalLink> Load(ContentSource source)
    {
        var file = source.Read(File, LinkContentJson.Default.LinkFile);
        // The list itself must be present, but it may be empty, which gives an empty result.
        var entries = ContentCheck.Required(file.Links, File, "$.links");
        var links = new List<SettingsManager.ExternalLink>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            string path = $"$.links[{i}]";
            var entry = ContentCheck.Required(entries[i], File, path);
            string key = ContentCheck.NonEmpty(entry.Key, File, path + ".key");
            string url = ContentCheck.NonEmpty(entry.Url, File, path + ".url");
            // TryCreate comes first because Scheme can only be read from an absolute address. A
            // mailto address parses as absolute and is then refused by its scheme.
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
                throw new ContentException(File, path + ".url", $"must be an absolute http or https address, is '{url}'");
            // Keeps the address as authored, not the form Uri normalises it to.
            links.Add(new SettingsManager.ExternalLink(key, url));
        }
        return links;
    }
}

internal sealed class LinkFile
{
    public List<LinkEntry?>? Links { get; set; }
}

internal sealed class LinkEntry
{
    public string? Key { get; set; }
    public string? Url { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LinkFile))]
internal sealed partial class LinkContentJson : JsonSerializerContext;
