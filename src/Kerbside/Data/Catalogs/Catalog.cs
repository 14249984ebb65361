namespace Kerbside.Data.Catalogs;

/// <summary>Reads the JSON resources that the game cannot run without. Whatever is wrong with one is an error that names it.</summary>
public static class Catalog
{
    public static T Read<T>(string path, Func<JsonNode, T> read)
    {
        var text = Resources.Text(path) ?? throw new InvalidDataException($"The resource \"{path}\" is missing.");
        try
        {
            return read(JsonNode.Parse(text));
        }
        catch (FormatException error)
        {
            throw new InvalidDataException($"The resource \"{path}\" cannot be read: {error.Message}", error);
        }
    }

    /// <summary>One record for each element of the named array.</summary>
    public static T[] Read<T>(string path, string array, Func<JsonNode, T> read) =>
        Read(path, root => root[array].IsArray ? root[array].ToArray(read) : throw new FormatException($"It has no array \"{array}\"."));
}
