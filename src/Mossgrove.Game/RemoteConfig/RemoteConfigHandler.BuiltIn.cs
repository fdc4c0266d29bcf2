/*
 * Loads the shipped CSV files into one dictionary from key to type and text. ReadBuiltInTable
 * walks the list file and passes each named file to Ingest, which locates the columns and adds the
 * rows. Values stay as text here; the typed lookups parse them on request. Because later rows win,
 * the order of the list decides which file has the last word on a key.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

public partial class RemoteConfigHandler
{
    public const string CSV_LIST_FILENAME = "_FileList";
    public const int COLUMN_NOT_FOUND = -1;
    public const string ELEMENT_TYPE_UNTYPED = "UNTYPED";
    public const char BOM_CHARACTER = '\uFEFF';
    public const string BuiltInRoot = "RemoteConfig/";
    public const string BuiltInFolder = "Prod";

    private static readonly string[] KeyAliases = { "KEY", "NAME" };
    private static readonly string[] TypeAliases = { "TYPE", "VALUETYPE", "VALUE_TYPE", "DATATYPE", "DATA_TYPE" };
    private static readonly string[] ValueAliases = { "VALUE", "DATA" };

    /// <summary>The built-in table; null until it is loaded when the handler wakes.</summary>
    public Dictionary<string, InternalConfigElementInfo>? LoadedData { get; private set; }

    private void LoadBuiltInTable() => LoadedData = ReadBuiltInTable();

    /// <summary>The built-in values as the handler loads them: every file of the list, in its order.</summary>
    public static Dictionary<string, InternalConfigElementInfo> ReadBuiltInTable()
    {
        // Keys are case-sensitive: "Speed" and "speed" are two entries.
        var table = new Dictionary<string, InternalConfigElementInfo>(StringComparer.Ordinal);
        var list = Resources.Load<TextAsset>(BuiltInRoot + BuiltInFolder + "/" + CSV_LIST_FILENAME);
        // A missing list gives an empty table, not null. Lookups take a null table as not ready
        // and would return defaults without asking the service.
        if (list is null)
            return table;
        foreach (var raw in list.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // Trim also removes the '\r' that a CRLF list leaves on each line, which would
            // otherwise end up in the resource path.
            var line = raw.Trim().TrimStart(BOM_CHARACTER);
            if (line.Length == 0 || line[0] == ';')
                continue;
            var file = Resources.Load<TextAsset>(BuiltInRoot + BuiltInFolder + "/" + line);
            if (file is null || file.Text.Length == 0)
                continue;
            Ingest(table, file.Text);
        }
        return table;
    }

    /// <summary>Adds one file's records to the table; a key defined again replaces the earlier value.</summary>
    public static void Ingest(Dictionary<string, InternalConfigElementInfo> table, string csv)
    {
        var records = RemoteConfigCsv.Parse(csv);
        var headerIndex = records.FindIndex(r => !Skippable(r));
        if (headerIndex < 0)
            return;
        var header = records[headerIndex].Select(c => c.Trim().ToUpperInvariant()).ToList();
        int keyColumn = Column(header, KeyAliases), typeColumn = Column(header, TypeAliases), valueColumn = Column(header, ValueAliases);
        var first = headerIndex + 1;
        // Without both a key and a value heading, the file is taken to have no header, and its
        // first record is data in the order key, type, value. A first row speed,INT,5 thus defines
        // speed as 5.
        if (keyColumn == COLUMN_NOT_FOUND || valueColumn == COLUMN_NOT_FOUND)
        {
            (keyColumn, typeColumn, valueColumn) = (0, 1, 2);
            first = headerIndex;
        }
        for (var i = first; i < records.Count; i++)
        {
            var record = records[i];
            // In the default column order a row needs at least three fields; a two-field row is
            // passed over.
            if (Skippable(record) || record.Count <= Math.Max(keyColumn, valueColumn) || record[keyColumn].Length == 0)
                continue;
            var type = typeColumn == COLUMN_NOT_FOUND || record.Count <= typeColumn ? ELEMENT_TYPE_UNTYPED : NormaliseType(record[typeColumn]);
            table[record[keyColumn]] = new InternalConfigElementInfo(type, record[valueColumn]);
        }
    }

    /// <summary>
    /// The first cell decides, whichever column holds the key: an empty one or a leading ';' skips
    /// the row.
    /// </summary>
    private static bool Skippable(List<string> record) => record.Count == 0 || record[0].Length == 0 || record[0][0] == ';';

    /// <summary>
    /// Takes the leftmost heading that matches any alias. Headings arrive upper-cased, so the
    /// aliases must be upper case too.
    /// </summary>
    private static int Column(List<string> header, string[] aliases) =>
        header.FindIndex(aliases.Contains) is var i and >= 0 ? i : COLUMN_NOT_FOUND;

    /// <summary>
    /// Folds synonyms into one name; an unlisted type passes through trimmed and upper-cased.
    /// </summary>
    public static string NormaliseType(string cell) => cell.Trim().ToUpperInvariant() switch
    {
        "BOOLEAN" => "BOOL",
        "INTEGER" => "INT",
        "NUMBER" or "DOUBLE" => "FLOAT",
        "TEXT" => "STRING",
        var other => other,
    };
}
