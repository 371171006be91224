/*
 * Maps each output path to a function that returns the finished file's bytes, covering single
 * pictures and sprite atlases. The constructor reads the data tables and registers the functions;
 * Paths lists the keys, and Make runs one function. Drawing waits for Make, and the Painter shared
 * by the entries is built on first use. Add registers one PNG, while AddAtlas registers a PNG and
 * its JSON frame map that come from one shared packing.
 */
using System.Globalization;
using Game.Data;

namespace ArtGen;

/// <summary>
/// Every picture the game loads, by its path in the repository, each made on demand so the list
/// can be read without drawing anything.
/// </summary>
internal sealed class ArtCatalog
{
    public const string TextureFolder = "content/AddressResources/Texture";
    public const string CommonAtlas = "Atlas/ui_common";
    public const string CurrencyAtlas = "Currency/currency";
    public const string DuelAtlas = "Atlas/DuiJue";
    public const string MightAtlas = "Atlas/ShiLi";

    private readonly Lazy<Painter> _painter;
    /// <summary>
    /// Ordinal order keeps Paths the same on every machine, whatever its culture.
    /// </summary>
    private readonly SortedDictionary<string, Func<byte[]>> _files = new(StringComparer.Ordinal);

    public ArtCatalog(string root)
    {
        var items = Tables.Items(root);
        var arts = Tables.Arts(root);
        var artefacts = Tables.Artefacts(root);
        var foes = Tables.EnemyAvatars(root).Concat(Tables.TrialBossAvatars(root)).ToList();
        var systems = Tables.Systems(root);
        var names = items.Concat(arts).Concat(artefacts).Concat(foes).Concat(systems).Select(i => i.Name).Append(Painter.FixedCharacters);
        _painter = new Lazy<Painter>(() => new Painter(root, names));

        // Entries are stored by address, so if two rows share one, the later registration wins
        // without an error.
        foreach (var i in items) Add(i.Address, p => p.ItemTile(i.Name, i.Quality));
        foreach (var a in arts) Add(a.Address, p => p.ArtTile(a.Name, a.Quality, a.Kind));
        foreach (var s in artefacts) Add(s.Address, p => p.ArtefactTile(s.Name));
        foreach (var f in foes) Add(f.Address, p => p.Avatar(f.Name, f.Kind == 2));
        foreach (var s in systems) Add(s.Address, p => p.SystemEmblem(s.Name));

        // The mood is worked out here and only the drawing is deferred. Being declared inside the
        // loop, each lambda keeps its own: n = 3 gives BG/BG3.png with the mood for 3.
        for (var n = 1; n <= 11; n++)
        {
            var mood = Landscape.Mood(n, trial: false);
            Add("BG/BG" + n.ToString(CultureInfo.InvariantCulture) + ".png", _ => Landscape.Draw(mood));
        }
        for (var n = 1; n <= 3; n++)
        {
            var mood = Landscape.Mood(n, trial: true);
            Add("BG/ShiLian" + n.ToString(CultureInfo.InvariantCulture) + ".png", _ => Landscape.Draw(mood));
        }
        Add(Game.Fight.DigitAtlas.SheetPicture, DigitSheet.Draw);
        Add(Game.Startup.StartupArt.BackgroundPicture, _ => LoadingArt.Backdrop());
        Add(Game.Startup.StartupArt.TitlePicture, LoadingArt.Title);
        for (var i = 0; i < Game.Startup.StartupArt.TipPictures.Length; i++)
        {
            // A for loop's variable is shared by its lambdas, so without this copy each tip
            // picture would be drawn with i's final value, TipPictures.Length, one past the last
            // index.
            var tip = i;
            Add(Game.Startup.StartupArt.TipPicture(tip), p => LoadingArt.Tip(p, tip));
        }
        AddAtlas(CommonAtlas, CommonSprites);
        AddAtlas(CurrencyAtlas, p => CurrencySprites(p, items));
        AddAtlas(DuelAtlas, _ =>
        [
            new AtlasSprite("tishengjiantou", UiPieces.Arrow(UiPieces.Direction.Up, Palette.Quality(EQuality.Green))),
            new AtlasSprite("xiajiangjiantou", UiPieces.Arrow(UiPieces.Direction.Down, Palette.Quality(EQuality.Red))),
        ]);
        AddAtlas(MightAtlas, p => [new AtlasSprite("tianxiadiyi", p.Banner("天下第一", 192, 64))]);
    }

    /// <summary>Repository-relative paths, in order.</summary>
    public IReadOnlyCollection<string> Paths => _files.Keys;

    /// <summary>
    /// Throws KeyNotFoundException for a path not in Paths. A single picture is drawn and encoded
    /// again on each call, whereas an atlas is built once and kept.
    /// </summary>
    public byte[] Make(string path) => _files[path]();

    /// <summary>
    /// Takes an address relative to the texture folder. Reading the painter's Value creates it,
    /// even for a draw function that ignores its argument.
    /// </summary>
    private void Add(string address, Func<Painter, Canvas> draw) =>
        _files[TextureFolder + "/" + address] = () => Png.Encode(draw(_painter.Value));

    private void AddAtlas(string atlas, Func<Painter, IReadOnlyList<AtlasSprite>> sprites)
    {
        // Both files read one lazy result, so the sheet and its map agree and the sprites are
        // packed once, whichever is asked for first. Atlas/ui_common gives the image name
        // ui_common.png, without its folder.
        var built = new Lazy<(byte[] Png, byte[] Json)>(() => AtlasSheet.Build(Path.GetFileName(atlas) + ".png", sprites(_painter.Value)));
        _files[TextureFolder + "/" + atlas + ".png"] = () => built.Value.Png;
        _files[TextureFolder + "/" + atlas + ".spriteatlas.json"] = () => built.Value.Json;
    }

    private static List<AtlasSprite> CommonSprites(Painter p)
    {
        var sprites = new List<AtlasSprite>();
        foreach (var type in Enum.GetValues<EWuXueType>())
            sprites.Add(new AtlasSprite("weaponTypeIcon" + ((int)type).ToString(CultureInfo.InvariantCulture),
                p.SealMark(Painter.WuXueTypeCharacter((int)type), Palette.Seal, 48)));
        sprites.Add(new AtlasSprite("anniu", UiPieces.Button(Palette.Seal), Border.All(14)));
        sprites.Add(new AtlasSprite("anniu-hui", UiPieces.Button(Palette.Grey), Border.All(14)));
        sprites.Add(new AtlasSprite("kuang", UiPieces.Frame(Palette.InkSoft, Palette.Paper), Border.All(14)));
        foreach (var q in Enum.GetValues<EQuality>().Where(q => q != EQuality.None))
            sprites.Add(new AtlasSprite("pinzhikuang" + ((int)q).ToString(CultureInfo.InvariantCulture),
                UiPieces.Frame(Palette.Quality(q), Palette.Quality(q).WithAlpha(0.15f), 48, 5), Border.All(14)));
        // Only the left and right 10 pixels are fixed, so a bar can stretch along its length with
        // its ends kept.
        sprites.Add(new AtlasSprite("jindutiao-di", UiPieces.Bar(Palette.PaperShade, Palette.InkSoft), new Border(10, 0, 10, 0)));
        sprites.Add(new AtlasSprite("jindutiao", UiPieces.Bar(Palette.Seal, Palette.Mix(Palette.Seal, Palette.Ink, 0.4f)), new Border(10, 0, 10, 0)));
        sprites.Add(new AtlasSprite("hongdian", UiPieces.RedDot()));
        foreach (var (name, dir) in new[] { ("shang", UiPieces.Direction.Up), ("xia", UiPieces.Direction.Down), ("zuo", UiPieces.Direction.Left), ("you", UiPieces.Direction.Right) })
            sprites.Add(new AtlasSprite("jiantou-" + name, UiPieces.Arrow(dir, Palette.InkSoft)));
        var medals = new[] { Palette.Gold, Palette.Silver, Palette.Bronze };
        for (var n = 1; n <= medals.Length; n++)
            sprites.Add(new AtlasSprite("rank" + n.ToString(CultureInfo.InvariantCulture), p.Medal(n.ToString(CultureInfo.InvariantCulture), medals[n - 1], 64)));
        sprites.Add(new AtlasSprite("tx-zhujue", p.DefaultAvatar()));
        return sprites;
    }

    /// <summary>One coin per currency, named by its number and drawn from the item of the same id.</summary>
    private static List<AtlasSprite> CurrencySprites(Painter p, IReadOnlyList<TableIcon> items) =>
        Enum.GetValues<CurrencyEnum>().Where(c => c is not CurrencyEnum.Null and not CurrencyEnum.Max).Select(c =>
        {
            // Matches on the item's Kind. A currency with no such item still gets a coin, using
            // its enum name and white quality.
            var item = items.FirstOrDefault(i => i.Kind == (int)c);
            return new AtlasSprite(((int)c).ToString(CultureInfo.InvariantCulture),
                p.Coin(item?.Name ?? c.ToString(), item?.Quality ?? EQuality.White, 64));
        }).ToList();
}
