/*
 * Turns CSV text into records of string fields in a single pass over the characters. The local
 * functions EndField and EndRecord close what has been gathered so far, and the flags tell them
 * and the loop where the scan stands relative to quotes. Malformed text raises no error: an
 * unclosed quote simply runs to the end of the text.
 */
using System.Text;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// The CSV dialect of the built-in configuration files: quoted fields keep their spaces and may hold commas,
/// line breaks and doubled quotes; unquoted fields are trimmed; any line break ends a record.
/// </summary>
public static class RemoteConfigCsv
{
    public static List<List<string>> Parse(string text)
    {
        var records = new List<List<string>>();
        if (string.IsNullOrEmpty(text))
            return records;
        var record = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        var inQuotes = false;
        var afterQuote = false;

        void EndField()
        {
            // An unquoted field " a " becomes "a"; a quoted one keeps its spaces.
            record.Add(quoted ? field.ToString() : field.ToString().Trim());
            field.Clear();
            quoted = false;
            afterQuote = false;
        }

        void EndRecord()
        {
            EndField();
            records.Add(record);
            record = new List<string>();
        }

        var start = text[0] == '\uFEFF' ? 1 : 0;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (inQuotes)
            {
                // Inside quotes a doubled quote stands for one, so "a""b" gives a"b; a single one
                // closes the quoted part.
                if (c != '"')
                    field.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"')
                {
                    field.Append('"');
                    i++;
                }
                else
                {
                    inQuotes = false;
                    afterQuote = true;
                }
                continue;
            }
            switch (c)
            {
                case ',':
                    EndField();
                    break;
                case '\r':
                    // CRLF counts as one break; otherwise an empty record would follow each line.
                    if (i + 1 < text.Length && text[i + 1] == '\n')
                        i++;
                    EndRecord();
                    break;
                case '\n':
                    EndRecord();
                    break;
                case '"':
                    // Blanks before an opening quote are dropped, but other text is kept: ab"c"
                    // gives abc.
                    if (!afterQuote && string.IsNullOrWhiteSpace(field.ToString()))
                        field.Clear();
                    quoted = true;
                    inQuotes = true;
                    break;
                default:
                    // What follows a closing quote up to the next separator is dropped.
                    if (!afterQuote)
                        field.Append(c);
                    break;
            }
        }
        EndRecord();
        // Text that ends in a line break leaves one record with a single empty field, which is
        // removed here. Blank lines further up stay in the result.
        var last = records[^1];
        if (last.Count == 1 && last[0].Length == 0)
            records.RemoveAt(records.Count - 1);
        return records;
    }
}
