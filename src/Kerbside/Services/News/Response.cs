/*
 * Holds a reply of the news service and reads it from two forms. ReadResponse takes the scrambled,
 * line-based form, where a value is known only by its position; FromJson takes the named form that
 * GetJSON writes. Both pass addresses through the same check.
 */
using System.Globalization;

namespace Kerbside.Services.News;

/// <summary>
/// The reply gives its type as one of these numbers, from Unknown at 0 to UpdateRecommended at 5,
/// so reordering the names changes how replies are read.
/// </summary>
public enum ResponseTypes { Unknown, Ok, ServerError, RequestParamError, UpdateRequired, UpdateRecommended }

/// <summary>One announcement. Its <paramref name="cookie"/> is remembered once it has been shown.</summary>
public sealed record AnnouncementShared(string cookie, string text, string? button, string? image, string? url);

/// <summary>
/// A reply of the news service. What is unreadable throws a <see cref="FormatException"/>; an empty text, and an address that is
/// not a web page's, is absent.
/// </summary>
public sealed class Response(ResponseTypes type)
{
    public ResponseTypes ResponseType { get; } = type;
    public string? RequiredVersion { get; private set; }
    public string? RecommendedVersion { get; private set; }
    public string? UpdateMessage { get; private set; }

    /// <summary>Opened in place of the store page.</summary>
    public string? OverrideUpdateUrl { get; private set; }

    public List<AnnouncementShared> Announcements { get; } = [];

    public static Response ReadResponse(string body, Func<string, string?> unscramble)
    {
        var text = unscramble(body) ?? throw new FormatException("The reply cannot be unscrambled.");
        using var lines = new StringReader(text);
        var number = Integer(Line()) ?? throw new FormatException("The reply does not begin with its type.");
        // Find gives the enum's default when nothing matches, so a reply of type 9 becomes Unknown
        // and its announcements are still read.
        var response = new Response(Array.Find(Enum.GetValues<ResponseTypes>(), type => (int)type == number));
        // Tuple elements are evaluated left to right, so their order is the order of the lines in
        // the reply. The other types have no such lines, and the count follows the type directly.
        if (response.ResponseType == ResponseTypes.UpdateRequired)
            (response.RequiredVersion, response.OverrideUpdateUrl) = (Line(), Address(Line()));
        else if (response.ResponseType == ResponseTypes.UpdateRecommended)
            (response.RecommendedVersion, response.UpdateMessage, response.OverrideUpdateUrl) = (Line(), Line(), Address(Line()));

        // A blank or missing count means no announcements, and a negative one never enters the
        // loop.
        var count = Integer(Line()) ?? 0;
        // Line gives null past the end instead of failing, so without this check a huge count
        // would keep adding empty announcements. A reply of "1", a line break and "2000000000" is
        // 12 characters long and is refused here.
        if (count > text.Length)
            throw new FormatException("The reply is too short for the announcements that it promises.");
        while (response.Announcements.Count < count)
            response.Announcements.Add(new(Line() ?? "", Line() ?? "", Line(), Address(Line()), Address(Line())));
        return response;

        // An empty line and the end of the text both give null, yet an empty line still uses up
        // its position.
        string? Line() => lines.ReadLine() is { Length: > 0 } line ? line : null;
    }

    public static Response FromJson(JsonNode json)
    {
        var response = new Response(json["type"].AsEnum<ResponseTypes>())
        {
            UpdateMessage = json["updMsg"].AsTextOrNull,
            RequiredVersion = json["reqrVer"].AsTextOrNull,
            RecommendedVersion = json["recmVer"].AsTextOrNull,
            OverrideUpdateUrl = Address(json["ovrUrl"].AsTextOrNull),
        };
        response.Announcements.AddRange(json["ann"].ToArray(item => new AnnouncementShared(
            item["ck"].AsText, item["txt"].AsText, item["btn"].AsTextOrNull,
            Address(item["img"].AsTextOrNull), Address(item["url"].AsTextOrNull))));
        return response;
    }

    /// <summary>
    /// The short names must match those in FromJson, or a written value is lost on reading.
    /// </summary>
    public string GetJSON() => new JsonWriter().Add("type", ResponseType)
        .AddUnlessEmpty("updMsg", UpdateMessage).AddUnlessEmpty("reqrVer", RequiredVersion)
        .AddUnlessEmpty("recmVer", RecommendedVersion).AddUnlessEmpty("ovrUrl", OverrideUpdateUrl)
        .AddArray("ann", Announcements.Select(item => new JsonWriter().Add("ck", item.cookie).Add("txt", item.text)
            .AddUnlessEmpty("btn", item.button).AddUnlessEmpty("img", item.image).AddUnlessEmpty("url", item.url).ToString()))
        .ToString();

    // As a double, so that a number of any length is still a number.
    static double? Integer(string? line) =>
        double.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && !double.IsNaN(value) ? value : null;

    /// <summary>
    /// Returns the text as it was given, not a parsed form. Null passes without a warning.
    /// </summary>
    static string? Address(string? text)
    {
        if (text == null || Platform.WebAddress(text) != null)
            return text;

        Log.Warning($"The news name an address that is not a web page's: {text}");
        return null;
    }
}
