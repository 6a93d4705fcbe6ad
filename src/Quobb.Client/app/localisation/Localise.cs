using System.Globalization;
using Newtonsoft.Json;

namespace Quobb.Client;

/// <summary>
/// The texts of the current language, by key or by the CRC-32 of the key. The table is made of the built-in texts and
/// those of the archives that have been added.
/// </summary>
public sealed class Localise : Component
{
    private static readonly Dictionary<string, string> s_languageNames = new()
    {
        ["en"] = "English",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["de"] = "German",
        ["it"] = "Italian",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["zh"] = "ChineseSimplified",
    };

    private static Localise? ms_instance;

    /// <summary>Each is named by its language. The first serves languages that have none.</summary>
    [Wired]
    internal TextFile[] m_localisationFile = [];

    [Wired]
    internal string m_saveKey = "Language";

    private readonly List<string> m_loadedBundles = [];
    private readonly Dictionary<int, string> m_table = [];
    private string m_language = "";

    /// <summary>Raised with the language's name, once its table is in place.</summary>
    public event Action<string>? onLanguageChanged;

    public static Localise? instance => ms_instance.IsAlive() ? ms_instance : null;

    public static string systemLanguage => s_languageNames.GetValueOrDefault(Host.Current.Language, "English");

    public string currentLanguage => m_language;

    /// <summary>The names of the languages that the game speaks.</summary>
    public IEnumerable<string> languages => m_localisationFile.Select(file => file.Name);

    public string GetString(int id) => Find(id) ?? id.ToString(CultureInfo.InvariantCulture);

    public string GetString(uint id) => Find((int)id) ?? id.ToString(CultureInfo.InvariantCulture);

    public string GetString(string key) => Find((int)Crc32.Crc(key)) ?? key;

    public string? Find(int id) => m_table.GetValueOrDefault(id);

    public void SetLanguage(string language)
    {
        if (language != m_language)
        {
            Remember(language);
            BuildTable(language);
            onLanguageChanged?.Invoke(language);
        }
    }

    /// <summary>Adds an archive's texts, now and after every change of language. Those already known win.</summary>
    /// <returns>False when the archive did not open.</returns>
    public bool LoadBundle(string archive)
    {
        if (m_loadedBundles.Contains(archive))
        {
            return true;
        }

        m_loadedBundles.Add(archive);
        return MergeArchive(archive);
    }

    /// <summary>Reads the texts and fonts again, after their archives have been replaced.</summary>
    public void Reload()
    {
        BuildTable(m_language);
        Node.Get<LocaliseFonts>()?.Reload();
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            Node.DestroyNow();
            return;
        }

        ms_instance = this;
        Node.MakeLasting();
        var language = Preferences.GetString(m_saveKey);
        if (language.Length == 0)
        {
            language = systemLanguage;
            language = BuiltInFor(language)?.Name ?? language;
            Remember(language);
        }

        BuildTable(language);
    }

    private void Remember(string language)
    {
        Preferences.SetString(m_saveKey, language);
        Preferences.Save();
    }

    private TextFile? BuiltInFor(string language) =>
        Array.Find(m_localisationFile, file => file.Name == language) ?? m_localisationFile.FirstOrDefault();

    private void BuildTable(string language)
    {
        m_language = language;
        m_table.Clear();
        Merge(BuiltInFor(language));
        m_loadedBundles.ForEach(archive => MergeArchive(archive));
    }

    private bool MergeArchive(string archive)
    {
        var isOpen = BundleManager.LoadBundle(archive);
        Merge(
            BundleManager.LoadAsset<TextFile>(archive, m_language)
                ?? BundleManager.LoadAsset<TextFile>(archive, BuiltInFor(m_language)?.Name ?? "")
        );
        BundleManager.UnloadBundle(archive, true);
        return isOpen;
    }

    private void Merge(TextFile? file)
    {
        try
        {
            foreach (var (id, text) in Documents.FromJson<Dictionary<int, string>>(file?.Text ?? "{}"))
            {
                m_table.TryAdd(id, text);
            }
        }
        catch (JsonException exception)
        {
            Log.Error($"ERROR: The texts of {file?.Name} cannot be read", exception);
        }
    }
}
