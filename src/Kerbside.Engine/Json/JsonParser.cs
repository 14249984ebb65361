/*
 * Reads JSON-like text by recursive descent and builds the tree of nodes from the inside out. The
 * methods share one position that only moves forward, so an instance reads its text once. Between
 * tokens, Peek and Take skip blanks; inside quotes, Next hands over each character as it is. The
 * first mistake ends the reading with a FormatException that tells where it happened.
 */
using System.Globalization;
using System.Text;

namespace Kerbside.Engine.Json;

/// <summary>Turns a text into nodes in one pass.</summary>
sealed class JsonParser(string text)
{
    const int MaxDepth = 128;
    const char ByteOrderMark = '\uFEFF';

    int position;

    public JsonNode ReadDocument()
    {
        if (Peek() is not ('{' or '['))
            throw Error("an object or an array was expected");
        var root = ReadValue(0);
        return Peek() == null ? root : throw Error("there is more text after the end");
    }

    JsonNode ReadValue(int depth)
    {
        // The root has depth 0, so 129 containers may nest, and the innermost must be empty.
        // Without a limit, deep input would overflow the stack, which ends the process and cannot
        // be caught.
        if (depth > MaxDepth)
            throw Error("the nesting is too deep");
        if (Take('{'))
            return ReadObject(depth);
        return Take('[') ? ReadArray(depth) : new JsonNode(ReadText());
    }

    JsonNode ReadObject(int depth)
    {
        OrderedDictionary<string, JsonNode> members = [];
        while (!Take('}'))
        {
            var key = ReadText();
            if (!Take(':'))
                throw Error("':' was expected");
            // A repeated key keeps its first place but takes the last value.
            members[key] = ReadValue(depth + 1);
            EndElement('}');
        }
        return new JsonNode(members);
    }

    JsonNode ReadArray(int depth)
    {
        List<JsonNode> items = [];
        while (!Take(']'))
        {
            items.Add(ReadValue(depth + 1));
            EndElement(']');
        }
        return new JsonNode(items);
    }

    /// <summary>
    /// Takes a comma but leaves the closer to the caller's loop. So [1,] ends well, while [,] fails
    /// because the comma leaves an empty bare word.
    /// </summary>
    void EndElement(char closer)
    {
        if (!Take(',') && Peek() != closer)
            throw Error($"',' or '{closer}' was expected");
    }

    string ReadText() => Take('"') ? ReadQuoted() : ReadBareWord();

    string ReadBareWord()
    {
        var start = position;
        while (position < text.Length && !EndsBareWord(text[position]))
            position++;
        return position > start ? text[start..position] : throw Error("a value was expected");
    }

    static bool EndsBareWord(char c) => c is ',' or ':' or '{' or '}' or '[' or ']' or '"' || char.IsWhiteSpace(c);

    string ReadQuoted()
    {
        var result = new StringBuilder();
        for (var c = Next(); c != '"'; c = Next())
            result.Append(c == '\\' ? ReadEscape() : c);
        return result.ToString();
    }

    char ReadEscape() => Next() switch
    {
        '"' => '"',
        '\\' => '\\',
        '/' => '/',
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' when ushort.TryParse([Next(), Next(), Next(), Next()], NumberStyles.AllowHexSpecifier, null, out var code) => (char)code,
        _ => throw Error("the escape is unknown"),
    };

    char Next() => position < text.Length ? text[position++] : throw Error("a text is not closed");

    /// <summary>The next character that is not blank, or null at the end.</summary>
    char? Peek()
    {
        while (position < text.Length && (char.IsWhiteSpace(text[position]) || text[position] == ByteOrderMark))
            position++;
        return position < text.Length ? text[position] : null;
    }

    /// <summary>
    /// Skips blanks even when it returns false; ReadBareWord relies on that to start at its word.
    /// </summary>
    bool Take(char expected)
    {
        if (Peek() != expected)
            return false;
        position++;
        return true;
    }

    FormatException Error(string problem)
    {
        var before = text.AsSpan(0, position);
        // With no line break before the position, LastIndexOf gives -1, so position 0 is column 1.
        return new FormatException($"Not JSON at line {before.Count('\n') + 1}, column {position - before.LastIndexOf('\n')}: {problem}.");
    }
}
