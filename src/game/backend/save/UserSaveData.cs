namespace Vantor.Game;

/// <summary>
/// What the game keeps on the device, as typed values by key. The first setter fixes a key's type: getters of another
/// type give their default and setters of another type change nothing.
/// </summary>
public sealed class UserSaveData
{
    public const string FileName = "userdata.dat";
    const string DamagedFileName = "userdata.damaged";
    const string TypeSuffix = "_type";
    const char Separator = ',';

    /// <summary>Begins the keys under which an agent's own values wait while another agent plays on the device.</summary>
    const string ShelfPrefix = "shelf|";

    readonly IFiles files;
    readonly OrderedDictionary<string, string> dictionary;
    bool dirty;
    bool erased;
    bool isDamageUntold;

    public UserSaveData(IFiles files)
    {
        this.files = files;
        dictionary = Load(files, out isDamageUntold);
    }

    /// <summary>The one store of the run, read from the file at first use.</summary>
    public static UserSaveData defaultData => field ??= new(Services.Files);

    public int GetInt(string key, int defaultNum = 0) => Parse(Get(key, "int"), defaultNum);

    public long GetLong(string key, long defaultNum = 0) => Parse(Get(key, "long"), defaultNum);

    public string GetString(string key, string defaultString = "") => Get(key, "string") ?? defaultString;

    public int[] GetIntArray(string key) => [.. Split(Get(key, "int[]")).Select(piece => Parse(piece, 0))];

    public string[] GetStringArray(string key) => Split(Get(key, "string[]"));

    /// <param name="save">Whether to write the file now, and not with the frame's flush.</param>
    public void SetInt(string key, int num, bool save)
    {
        Set(key, "int", Format(num));
        if (save)
            FlushIfDirty();
    }

    public void SetLong(string key, long num) => Set(key, "long", Format(num));

    public void SetString(string key, string text) => Set(key, "string", text);

    public void SetIntArray(string key, int[] values) =>
        Set(key, "int[]", string.Join(Separator, values.Select(Format)));

    public void SetStringArray(string key, string[] values) => Set(key, "string[]", string.Join(Separator, values));

    public void FlushIfDirty()
    {
        if (dirty)
            WriteSaveDataDefault();
    }

    /// <summary>Replaces the file in one step. After a failure the store stays dirty, so the next flush tries again.</summary>
    public void WriteSaveDataDefault() =>
        dirty = !erased && !files.TryWrite(FileName, SaveFileFormat.Write(dictionary));

    /// <summary>Deletes the file, and writes no other for the rest of the run.</summary>
    public void Erase()
    {
        erased = true;
        files.Delete(FileName);
    }

    /// <summary>
    /// Hands the device from one agent to another, and writes the file: the values that are an agent's own wait under
    /// the leaving agent's name, and those that the coming agent left here before come back.
    /// </summary>
    public void HandOver(string leaving, string coming, Func<string, bool> isAgentsOwn)
    {
        if (leaving == coming)
            return;
        string[] own =
        [
            .. dictionary.Keys.Where(key =>
                IsValueKey(key) && !key.StartsWith(ShelfPrefix, StringComparison.Ordinal) && isAgentsOwn(key)
            ),
        ];
        foreach (string key in own)
            Move(key, Shelf(leaving) + key);
        string comingShelf = Shelf(coming);
        string[] shelved =
        [
            .. dictionary.Keys.Where(key => IsValueKey(key) && key.StartsWith(comingShelf, StringComparison.Ordinal)),
        ];
        foreach (string key in shelved)
            Move(key, key[comingShelf.Length..]);
        dirty = true;
        FlushIfDirty();
    }

    static string Shelf(string agent) => $"{ShelfPrefix}{agent}|";

    static bool IsValueKey(string key) => !key.EndsWith(TypeSuffix, StringComparison.Ordinal);

    void Move(string from, string to)
    {
        (string text, string? type) = (dictionary[from], dictionary.GetValueOrDefault(from + TypeSuffix));
        dictionary.Remove(from);
        dictionary.Remove(from + TypeSuffix);
        dictionary.Remove(to);
        dictionary.Remove(to + TypeSuffix);
        dictionary[to] = text;
        if (type is not null)
            dictionary[to + TypeSuffix] = type;
    }

    /// <summary>True once in a run, if the file was damaged and had to be set aside.</summary>
    public bool TakeDamageNotice()
    {
        bool wasUntold = isDamageUntold;
        isDamageUntold = false;
        return wasUntold;
    }

    static OrderedDictionary<string, string> Load(IFiles files, out bool isDamaged)
    {
        isDamaged = false;
        if (files.Read(FileName) is not { } bytes)
            return [];
        if (SaveFileFormat.Read(bytes) is { } entries)
            return entries;

        isDamaged = true;
        Log.Warning($"The save file is damaged, and is set aside as {DamagedFileName}.");
        files.Move(FileName, DamagedFileName);
        return [];
    }

    string? Get(string key, string type) =>
        dictionary.GetValueOrDefault(key + TypeSuffix) == type ? dictionary.GetValueOrDefault(key) : null;

    void Set(string key, string type, string text)
    {
        if (dictionary.GetValueOrDefault(key + TypeSuffix, type) != type || Get(key, type) == text)
            return;
        dictionary[key] = text;
        dictionary[key + TypeSuffix] = type;
        dirty = true;
    }

    static T Parse<T>(string? text, T fallback)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out T number) ? number : fallback;

    static string Format<T>(T number)
        where T : IFormattable => number.ToString(null, CultureInfo.InvariantCulture);

    static string[] Split(string? text) => text?.Split(Separator, StringSplitOptions.RemoveEmptyEntries) ?? [];
}
