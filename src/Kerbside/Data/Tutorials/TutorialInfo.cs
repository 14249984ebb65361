namespace Kerbside.Data.Tutorials;

/// <summary>A level's picture tutorial: an image and a message, shown when the player asks for help.</summary>
public sealed class TutorialInfo
{
    /// <summary>The name of a picture under "Tutorial/".</summary>
    public string image = "";

    public LocalizedString message = new();

    public TutorialInfo(JsonNode json) => ParseJSON(json);

    public void ParseJSON(JsonNode json)
    {
        image = json["i"].AsText;
        message = new LocalizedString(json["m"]);
    }

    public string GetJSON() => new JsonWriter().Add("i", image).AddRaw("m", message.GetJSON()).ToString();

    public TutorialInfo Clone() => new(JsonNode.Parse(GetJSON()));
}
