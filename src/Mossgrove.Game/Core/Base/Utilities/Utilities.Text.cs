using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Core;

public static partial class Utilities
{
    /// <summary>
    /// Compact JSON built by hand: maps, lists, texts (verbatim, unescaped), booleans and everything else by its
    /// ordinary text. With <paramref name="addQuoteEscapes"/> the quotes it writes are escaped for embedding.
    /// </summary>
    public static string ConvertToJsonString(object data, bool addQuoteEscapes = false)
    {
        var quote = addQuoteEscapes ? "\\\"" : "\"";
        var text = new StringBuilder();
        Append(text, data, quote);
        return text.ToString();
    }

    private static void Append(StringBuilder text, object? data, string quote)
    {
        switch (data)
        {
            case string s:
                text.Append(quote).Append(s).Append(quote);
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case IDictionary map:
                text.Append('{');
                var first = true;
                foreach (DictionaryEntry entry in map)
                {
                    text.Append(first ? "" : ",").Append(quote).Append(entry.Key).Append(quote).Append(':');
                    Append(text, entry.Value, quote);
                    first = false;
                }
                text.Append('}');
                break;
            case IEnumerable list:
                text.Append('[');
                var firstItem = true;
                foreach (var item in list)
                {
                    if (!firstItem)
                        text.Append(',');
                    Append(text, item, quote);
                    firstItem = false;
                }
                text.Append(']');
                break;
            default:
                text.Append(Convert.ToString(data, CultureInfo.CurrentCulture));
                break;
        }
    }

    /// <summary>Lines split at line feeds and fields at the delimiter, empty ones kept; no quoting.</summary>
    public static List<string[]> ParseCSVFile(string fileContents, char delimiter) =>
        fileContents.Split('\n').Select(line => line.Split(delimiter)).ToList();

    /// <summary>MD5 of the text's ASCII bytes (others count as '?') as 32 lower-case hex digits.</summary>
    public static string CalculateMD5Hash(string input) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>Depth first: the first file whose name without extension is <paramref name="fileName"/>; null when none.</summary>
    public static string? FindFile(string fileName, string directory)
    {
        foreach (var file in Directory.GetFiles(directory))
        {
            if (Path.GetFileNameWithoutExtension(file) == fileName)
                return file;
        }
        foreach (var sub in Directory.GetDirectories(directory))
        {
            var found = FindFile(fileName, sub);
            if (!string.IsNullOrEmpty(found))
                return found;
        }
        return null;
    }

    /// <summary>Breadth first; empty when the folder does not exist.</summary>
    public static List<string> GetFilesRecursively(string path, string searchPatter)
    {
        var result = new List<string>();
        if (!Directory.Exists(path))
            return result;
        var queue = new Queue<string>();
        queue.Enqueue(path);
        while (queue.Count > 0)
        {
            var dir = queue.Dequeue();
            result.AddRange(Directory.GetFiles(dir, searchPatter));
            foreach (var sub in Directory.GetDirectories(dir))
                queue.Enqueue(sub);
        }
        return result;
    }

    /// <summary>Equality as multisets; both lists are consumed (emptied when equal).</summary>
    public static bool CompareLists<T>(List<T> list1, List<T> list2)
    {
        if (list1.Count != list2.Count)
            return false;
        for (var i = list1.Count - 1; i >= 0; i--)
        {
            var j = list2.FindIndex(x => EqualityComparer<T>.Default.Equals(list1[i], x));
            if (j < 0)
                return false;
            list1.RemoveAt(i);
            list2.RemoveAt(j);
        }
        return true;
    }

    /// <summary>Removes, in place, every element the function accepts.</summary>
    public static void Filter<T>(List<T> list, FilterFunc<T> func)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (func(list[i]))
                list.RemoveAt(i);
        }
    }

    public static List<TOut> Map<TIn, TOut>(List<TIn> list, MapFunc<TOut, TIn> func)
    {
        var result = new List<TOut>(list.Count);
        foreach (var item in list)
            result.Add(func(item));
        return result;
    }

    public static void PrintList<T>(List<T> list) => Log.Info(string.Join(", ", list));
}
