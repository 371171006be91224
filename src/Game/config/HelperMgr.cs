using System.Text;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;

namespace Game.Config;

/// <summary>
/// The registry of the configuration-table readers. Every table is loaded once at start-up, in
/// registration order, from one merged text that maps each table path to that table's JSON text.
/// </summary>
public sealed class HelperMgr
{
    public const string MergedAssetPath = "Config/all2one/merged";

    private static HelperMgr? _instance;

    /// <summary>
    /// Where the merged text comes from: the packed resource under the content folder unless the
    /// host points it elsewhere. Null means the resource is missing.
    /// </summary>
    public static Func<string, string?> MergedTextSource { get; set; } = ReadContentFile;

    public readonly Dictionary<string, HelperBase> config = new();
    public readonly List<string> configKey = new();
    public int readyCnt;
    public Action? InitFinishCall;

    private readonly Func<string, string?> _mergedText;

    /// <summary>Why the last load stopped, for the loading screen; null while none has failed.</summary>
    public ConfigLoadError? LastLoadError { get; private set; }

    private HelperMgr() : this(path => MergedTextSource(path)) { }

    /// <summary>A registry of its own, for tests and tools that must not share the process one.</summary>
    internal HelperMgr(Func<string, string?> mergedText)
    {
        _mergedText = mergedText;
        readyCnt = 0;
        Register(new AutoLangHelper());
        Register(new Lang1Helper());
        Register(new Lang2Helper());
        Register(new CanshuHelper());
        Register(new XianzhiHelper());
        Register(new WeaponHelper());
        Register(new CurrencyHelper());
        Register(new LevelHelper());
        Register(new LevelEnemyHelper());
        Register(new WuXueHelper());
        Register(new WuXueQualityTypeHelper());
        Register(new WuXueTalentHelper());
        Register(new WuXueFirstAttributeGrowthHelper());
        Register(new AttributeHelper());
        Register(new YuQiHelper());
        Register(new BagLevelHelper());
        Register(new ItemCombineHelper());
        Register(new EquipmentHelper());
        Register(new CriticalHelper());
        Register(new ShopLvHelper());
        Register(new ShopItemPoolHelper());
        Register(new ShopItemFuYuanWeightHelper());
        Register(new GuiBinLingHelper());
        Register(new MissionHelper());
        Register(new MissionTypeHelper());
        Register(new GonggaoHelper());
        Register(new GuidHelper());
        Register(new SystemHelper());
        Register(new WeakGuidHelper());
        Register(new SystemHelpAllHelper());
        Register(new SystemHelpAppointHelper());
        Register(new FangshiLvHelper());
        Register(new FangshiHelper());
        Register(new PassLvTimePingJiaHelper());
        Register(new PassLvPowerPingJiaHelper());
        Register(new ShenQiHelper());
        Register(new QitianqiandaoHelper());
        Register(new EquipXingLvHelper());
        Register(new EquipXingAdditiveHelper());
        Register(new RankListHelper());
        Register(new YanWuShopHelper());
        Register(new RankRewardHelper());
        Register(new YaoQingRewardHelper());
        Register(new TalentHelper());
        Register(new DiQuHelper());
        Register(new HurtRankRewardHelper());
        Register(new CangJingGeHelper());
        Register(new ShiLianAllPassAddHelper());
        Register(new ShiLianBossHelper());
        Register(new ShiLianDialogHelper());
        Register(new HpRatioHelper());
    }

    public static HelperMgr Instance() => LazyInitializer.EnsureInitialized(ref _instance, () => new HelperMgr());

    public static T Get<T>() where T : HelperBase => Instance().GetHelper<T>();

    public static string GetAutoLang(string key) => Get<AutoLangHelper>().GetLang(key);

    public static string GetLang1(string key) => Get<Lang1Helper>().GetLang(key);

    public static string GetLang2(string key) => Get<Lang2Helper>().GetLang(key);

    public T GetHelper<T>() where T : HelperBase => (T)GetHelper(typeof(T));

    public HelperBase GetHelper(Type readerType)
    {
        var name = readerType.Name;
        return config.TryGetValue(name, out var reader)
            ? reader
            : throw new KeyNotFoundException($"No configuration reader is registered as {name}.");
    }

    /// <summary>
    /// Loads every table and then calls <paramref name="finishCall"/>. A table that fails, or that
    /// the merged text lacks, stops the load there: the readers after it stay empty, the callback is not called, and the failure is
    /// logged and kept in <see cref="LastLoadError"/>.
    /// </summary>
    public void ConfigHelper(Action finishCall)
    {
        InitFinishCall = finishCall;
        readyCnt = 0;
        LastLoadError = null;

        var tables = ReadMergedTables();
        if (tables == null) return;

        foreach (var name in configKey)
        {
            var reader = config[name];
            var path = reader.GetJsonPath();
            try
            {
                // A table left out of the pack is as fatal as a broken one: the game has no rows without it.
                if (!tables.TryGetValue(path, out var text))
                    throw new KeyNotFoundException($"The packed content has no table \"{path}\".");
                reader.InitUtf8(text.Span);
            }
            catch (Exception error)
            {
                Fail(path, name, error);
                return;
            }
        }
        InitFinishCall?.Invoke();
    }

    private Dictionary<string, ReadOnlyMemory<byte>>? ReadMergedTables()
    {
        try
        {
            var text = _mergedText(MergedAssetPath)
                ?? throw new FileNotFoundException($"The merged configuration text \"{MergedAssetPath}\" is missing.");
            return ParseMergedUtf8(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception error)
        {
            Fail(MergedAssetPath, nameof(HelperMgr), error);
            return null;
        }
    }

    /// <summary>The table texts of a merged text by table path; throws when it is not a JSON object of texts.</summary>
    internal static Dictionary<string, string> ParseMerged(string text)
        => ParseMergedUtf8(Encoding.UTF8.GetBytes(text)).ToDictionary(t => t.Key, t => Encoding.UTF8.GetString(t.Value.Span), StringComparer.Ordinal);

    /// <summary>
    /// The same as UTF-8: each table's JSON, unescaped, as a slice of one buffer. Read straight off
    /// the bytes, so a start builds no document and no texts of the tables.
    /// </summary>
    internal static Dictionary<string, ReadOnlyMemory<byte>> ParseMergedUtf8(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        if (!reader.Read()) throw new JsonException("The merged text is empty.");
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"The merged text is a JSON {reader.TokenType}, not an object.");
        var buffer = new byte[utf8.Length];
        var used = 0;
        var tables = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"The member \"{name}\" of the merged text is not a text.");
            var length = reader.CopyString(buffer.AsSpan(used));
            tables[name] = buffer.AsMemory(used, length);
            used += length;
        }
        // Reading on checks that nothing but white space follows the object.
        if (reader.Read()) throw new JsonException("The merged text goes on after its object.");
        return tables;
    }

    private void Fail(string path, string reader, Exception error)
    {
        LastLoadError = new ConfigLoadError(path, reader, error);
        Log.Error("Configuration load stopped: " + LastLoadError);
    }

    private void Register(HelperBase reader)
    {
        var name = reader.GetType().Name;
        config.Add(name, reader);
        configKey.Add(name);
    }

    private static string? ReadContentFile(string path)
    {
        var file = ContentRoot.Resolve(path);
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }
}

/// <summary>The table at which a configuration load stopped, and why.</summary>
public sealed record ConfigLoadError(string TablePath, string Reader, Exception Error)
{
    public override string ToString() => $"{TablePath} ({Reader}): {Error.GetType().Name}: {Error.Message}";
}
