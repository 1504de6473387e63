using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;

namespace Ostrel;

public static partial class Ostrel
{
    private static readonly HashSet<string> LuaReservedWords = new(StringComparer.Ordinal)
    {
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in",
        "local", "nil", "not", "or", "repeat", "return", "then", "true", "until", "while",
    };

    // A long bracket turns every CR and CR LF into LF, and a NUL would cut the chunk short when it is
    // loaded as a C string; texts holding either are written quoted and escaped instead.
    private static readonly SearchValues<char> NeedsQuoting = SearchValues.Create("\r\0");

    private static readonly SearchValues<char> QuotedEscapes = SearchValues.Create(
        "\\\"\u007f\0\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000b\f\r\u000e\u000f" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f");

    private readonly struct Writer(StringBuilder builder, IJsonSerializerStrategy? strategy)
    {
        public readonly StringBuilder Builder = builder;

        public bool SerializeValue(object? value, int depth)
        {
            switch (value)
            {
                case string text:
                    SerializeString(text);
                    return true;
                case IDictionary<string, object?> objects:
                    return SerializeObject(objects, depth);
                case IDictionary<string, string?> texts:
                    return SerializeObject(texts, depth);
                case IDictionary dictionary:
                    return SerializeObject(dictionary, depth);
                case IEnumerable sequence:
                    return SerializeArray(sequence, depth);
                case null:
                    Builder.Append("nil");
                    return true;
                case bool flag:
                    Builder.Append(flag ? "true" : "false");
                    return true;
            }

            if (IsNumeric(value))
            {
                return SerializeNumber(value);
            }

            // The depth test also stops a strategy whose output converts to itself without end.
            if (depth >= MaxDepth || strategy is null || !strategy.TrySerializeNonPrimitiveObject(value, out object? output))
            {
                return false;
            }

            return SerializeValue(output, depth + 1);
        }

        private bool SerializeObject<TValue>(IDictionary<string, TValue> dictionary, int depth)
        {
            if (depth >= MaxDepth)
            {
                return false;
            }

            Builder.Append('{');
            bool first = true;
            foreach (KeyValuePair<string, TValue> entry in dictionary)
            {
                if (!first)
                {
                    Builder.Append(',');
                }

                first = false;
                SerializeKey(entry.Key);
                Builder.Append('=');
                if (!SerializeValue(entry.Value, depth + 1))
                {
                    return false;
                }
            }

            Builder.Append('}');
            return true;
        }

        private bool SerializeObject(IDictionary dictionary, int depth)
        {
            if (depth >= MaxDepth)
            {
                return false;
            }

            Builder.Append('{');
            bool first = true;
            IDictionaryEnumerator entries = dictionary.GetEnumerator();
            while (entries.MoveNext())
            {
                if (!first)
                {
                    Builder.Append(',');
                }

                first = false;
                object key = entries.Key;
                if (key is string text)
                {
                    SerializeKey(text);
                }
                else if (IsNumeric(key))
                {
                    // Lua refuses not-a-number as a table index.
                    if (key is double.NaN or float.NaN)
                    {
                        return false;
                    }

                    Builder.Append('[');
                    SerializeNumber(key);
                    Builder.Append(']');
                }
                else
                {
                    // Blanks keep a long-bracket key from running into the index brackets.
                    Builder.Append("[ ");
                    if (!SerializeValue(key, depth + 1))
                    {
                        return false;
                    }

                    Builder.Append(" ]");
                }

                Builder.Append('=');
                if (!SerializeValue(entries.Value, depth + 1))
                {
                    return false;
                }
            }

            Builder.Append('}');
            return true;
        }

        private bool SerializeArray(IEnumerable sequence, int depth)
        {
            if (depth >= MaxDepth)
            {
                return false;
            }

            Builder.Append('{');
            bool first = true;
            foreach (object? element in sequence)
            {
                if (!first)
                {
                    Builder.Append(',');
                }

                first = false;
                if (!SerializeValue(element, depth + 1))
                {
                    return false;
                }
            }

            Builder.Append('}');
            return true;
        }

        private void SerializeKey(string key)
        {
            if (IsPlainName(key))
            {
                Builder.Append(key);
                return;
            }

            Builder.Append("[ ");
            SerializeString(key);
            Builder.Append(" ]");
        }

        private static bool IsPlainName(string key)
        {
            if (key.Length == 0 || !(char.IsAsciiLetter(key[0]) || key[0] == '_'))
            {
                return false;
            }

            for (int i = 1; i < key.Length; i++)
            {
                char c = key[i];
                if (!(char.IsAsciiLetterOrDigit(c) || c == '_'))
                {
                    return false;
                }
            }

            return !LuaReservedWords.Contains(key);
        }

        /// <summary>
        /// A long bracket of the lowest level whose closing bracket does not occur in the text (Lua manual,
        /// 3.1), with an extra line break when the text starts with one, since Lua skips the first.
        /// </summary>
        private void SerializeString(string text)
        {
            if (text.AsSpan().ContainsAny(NeedsQuoting))
            {
                SerializeQuoted(text);
                return;
            }

            int level = text.Contains(']') ? LongBracketLevel(text) : 0;
            Builder.Append('[').Append('=', level).Append('[');
            if (text.Length > 0 && text[0] == '\n')
            {
                Builder.Append('\n');
            }

            Builder.Append(text).Append(']').Append('=', level).Append(']');
        }

        /// <summary>
        /// The lowest level n such that "]" n×"=" "]" first occurs in text + closing bracket at the closing
        /// bracket itself; a text ending in "]" would otherwise close early on its own last character.
        /// </summary>
        private static int LongBracketLevel(string text)
        {
            for (int level = 0; ; level++)
            {
                if (!ClosesEarly(text, level))
                {
                    return level;
                }
            }
        }

        private static bool ClosesEarly(string text, int level)
        {
            // A closing bracket starts at some ']' of the text, followed by level '=' and a ']', with the
            // characters past the end of the text taken from the closing bracket itself.
            for (int i = text.IndexOf(']'); i >= 0; i = text.IndexOf(']', i + 1))
            {
                int j = i + 1;
                int equals = 0;
                while (equals < level && At(text, j, level) == '=')
                {
                    j++;
                    equals++;
                }

                if (equals == level && At(text, j, level) == ']')
                {
                    return true;
                }
            }

            return false;
        }

        // The character at index of text followed by its closing bracket "]" level×"=" "]".
        private static char At(string text, int index, int level)
        {
            if (index < text.Length)
            {
                return text[index];
            }

            int k = index - text.Length;
            return k == 0 ? ']' : k <= level ? '=' : ']';
        }

        private void SerializeQuoted(string text)
        {
            Builder.Append('"');
            ReadOnlySpan<char> rest = text;
            while (true)
            {
                int i = rest.IndexOfAny(QuotedEscapes);
                if (i < 0)
                {
                    Builder.Append(rest);
                    break;
                }

                Builder.Append(rest[..i]);
                char c = rest[i];
                switch (c)
                {
                    case '\\': Builder.Append("\\\\"); break;
                    case '"': Builder.Append("\\\""); break;
                    case '\n': Builder.Append("\\n"); break;
                    case '\r': Builder.Append("\\r"); break;
                    case '\t': Builder.Append("\\t"); break;
                    default:
                        // Three digits, so that a digit after the escape is not read as part of it.
                        Builder.Append('\\').Append(((int)c).ToString("D3", CultureInfo.InvariantCulture));
                        break;
                }

                rest = rest[(i + 1)..];
            }

            Builder.Append('"');
        }

        /// <summary>
        /// Invariant text. Integers, decimal and single floats in their standard form (a single float with
        /// up to seven significant digits, "G7"); small integers and doubles as round-trip doubles. Negative zero keeps
        /// its sign as -0.0, and the smallest 64-bit integer, whose digits Lua would read as a float, is
        /// written as an expression.
        /// </summary>
        private bool SerializeNumber(object value)
        {
            switch (value)
            {
                case long.MinValue:
                    Builder.Append("(-9223372036854775807-1)");
                    return true;
                case long n:
                    AppendInvariant(n);
                    return true;
                case int n:
                    AppendInvariant(n);
                    return true;
                case ulong n:
                    AppendInvariant(n);
                    return true;
                case uint n:
                    AppendInvariant(n);
                    return true;
                case decimal n:
                    AppendInvariant(n);
                    return true;
                case float n:
                    return AppendFloating(n, n, "G7");
                default:
                    double d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                    return AppendFloating(d, d, "R");
            }
        }

        private bool AppendFloating<T>(T number, double asDouble, string format) where T : ISpanFormattable
        {
            if (double.IsNaN(asDouble))
            {
                Builder.Append("0/0");
            }
            else if (double.IsInfinity(asDouble))
            {
                Builder.Append(asDouble > 0 ? "1/0" : "-1/0");
            }
            else if (asDouble == 0 && double.IsNegative(asDouble))
            {
                Builder.Append("-0.0");
            }
            else
            {
                AppendInvariant(number, format);
            }

            return true;
        }

        private void AppendInvariant<T>(T number, string? format = null) where T : ISpanFormattable
        {
            Span<char> buffer = stackalloc char[64];
            if (number.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture))
            {
                Builder.Append(buffer[..written]);
            }
            else
            {
                Builder.Append(number.ToString(format, CultureInfo.InvariantCulture));
            }
        }
    }
}
