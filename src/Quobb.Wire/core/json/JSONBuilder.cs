/*
 * Builds indented JSON in one buffer, with a stack of the closing brackets that are still open.
 * Each value or closed scope is written with a comma behind it, and closing the scope around it
 * trims the last one. Begin and end calls must pair up, since an end call writes whatever bracket
 * was opened last. Objects are laid out in lines, arrays within a single line.
 */
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>Writes readable JSON line by line, for exporting the settings of components.</summary>
public sealed class JSONBuilder
{
    private readonly StringBuilder m_string = new();
    /// <summary>
    /// Its depth is also the number of tabs that BeginLine writes.
    /// </summary>
    private readonly Stack<string> m_scope = new();

    public override string ToString() => m_string.ToString();

    public void Append(string text) => m_string.Append(text);

    public void Remove(int start, int length) => m_string.Remove(start, length);

    /// <summary>
    /// Needs a character to remove: a negative length throws.
    /// </summary>
    public void RemoveLast() => m_string.Length--;

    public void BeginLine() => m_string.Append('\t', m_scope.Count);

    public void EndLine() => Append("\n");

    public void NewLine()
    {
        EndLine();
        BeginLine();
    }

    public void WriteLine(string line)
    {
        BeginLine();
        Append(line);
        EndLine();
    }

    public void BeginScope(string start, string end)
    {
        WriteLine(start);
        m_scope.Push(end);
    }

    public void EndScope()
    {
        // Popped before the line is written, so that the bracket is indented like the line that
        // opened the scope.
        var end = m_scope.Pop();
        TrimComma(true);
        WriteLine(end + ", ");
    }

    public void BeginObject() => BeginScope("{", "}");

    public void BeginObject(string name) => BeginScope(Quoted(name) + ": {", "}");

    public void EndObject() => EndScope();

    public void BeginArray()
    {
        Append("[");
        m_scope.Push("]");
    }

    /// <summary>
    /// Leaves the line open for the values. EndArray does not end it either, so the caller does
    /// that before writing another member.
    /// </summary>
    public void BeginArray(string name)
    {
        BeginLine();
        Append(Quoted(name) + ": ");
        BeginArray();
    }

    public void EndArray()
    {
        // Turns "[1, 2, " into "[1, 2" before the bracket is added.
        TrimComma(false);
        Append(m_scope.Pop() + ",");
    }

    /// <summary>Removes the last comma and what follows it, unless a bracket or a quote comes after it.</summary>
    public void TrimComma(bool newLine)
    {
        // Spaces, line breaks and digits are passed over. An empty scope stops at its opening
        // bracket and is left alone.
        var index = m_string.Length - 1;
        while (index >= 0 && m_string[index] is not ('{' or '}' or '[' or ']' or '"' or ','))
        {
            index--;
        }

        if (index >= 0 && m_string[index] == ',')
        {
            m_string.Length = index;
            // The cut also took the line break behind the comma, which a closing bracket on its
            // own line needs back.
            Append(newLine ? "\n" : "");
        }
    }

    /// <summary>Writes a number, text, flag, vector or rotation into an array.</summary>
    public void Write(object value) => Append(TextOf(value, rotationFormat: null) + ", ");

    /// <summary>Writes a number, text, flag, vector or rotation as a line of an object.</summary>
    public void Write(string name, object value) => WriteLine($"{Quoted(name)}: {TextOf(value, "#0.########")},");

    /// <summary>
    /// The rotation format keeps at most eight decimals and avoids exponents: 1E-10 becomes 0 as a
    /// member but stays 1E-10 in an array. Whatever has no case of its own must be IFormattable;
    /// null throws.
    /// </summary>
    private static string TextOf(object value, string? rotationFormat) =>
        value switch
        {
            bool flag => flag ? "true" : "false",
            string text => Quoted(text),
            Vector2 vector => ListOf(null, vector.X, vector.Y),
            Vector3 vector => ListOf(null, vector.X, vector.Y, vector.Z),
            Vector4 vector => ListOf(null, vector.X, vector.Y, vector.Z, vector.W),
            Quaternion rotation => ListOf(rotationFormat, rotation.X, rotation.Y, rotation.Z, rotation.W),
            _ => ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture),
        };

    private static string ListOf(string? format, params float[] parts) =>
        $"[{string.Join(", ", parts.Select(part => part.ToString(format, CultureInfo.InvariantCulture)))}]";

    /// <summary>
    /// Adds the double quotes and escapes what JSON does not allow inside them.
    /// </summary>
    private static string Quoted(string text) => JsonConvert.ToString(text);
}
