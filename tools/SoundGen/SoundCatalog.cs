/*
 * Maps each sound's file name to the function that synthesises it and produces the finished bytes.
 * Synths only collects delegates and renders nothing; Files runs them in parallel, turns each
 * buffer into WAV and sends names ending in .mp3 on through Mp3Encoder. The synths share no
 * mutable state, which is what lets them run side by side.
 */
namespace SoundGen;

/// <summary>Every sound file the game names, with the synth that makes it.</summary>
public static class SoundCatalog
{
    public const string Folder = "content/AddressResources/SoundMuisc";

    /// <summary>
    /// The names become file name prefixes: jian yields jian.wav, jianHit1.wav and jianHit2.wav.
    /// </summary>
    private static readonly (string Name, WeaponKind Kind)[] Weapons =
        [("jian", WeaponKind.Jian), ("qiang", WeaponKind.Qiang), ("dao", WeaponKind.Dao)];

    private static readonly (string Name, WeaponKind Kind)[] TrialBosses =
        [("JianZun", WeaponKind.Jian), ("QiangZun", WeaponKind.Qiang), ("DaoZun", WeaponKind.Dao)];

    public static IReadOnlyDictionary<string, Func<float[]>> Synths()
    {
        var all = new SortedDictionary<string, Func<float[]>>(StringComparer.Ordinal)
        {
            ["BGM.mp3"] = Tunes.Calm,
            ["bossBGM.mp3"] = Tunes.Boss,
            ["fangshi.mp3"] = Tunes.Market,
            ["win.mp3"] = Effects.Win,
            ["fail.mp3"] = Effects.Fail,
            ["upgrade.wav"] = Effects.Upgrade,
            ["reward.wav"] = Effects.Reward,
            ["coin.wav"] = Effects.Coin,
            ["tongyonganniudianji.wav"] = Effects.Click,
            ["daoHit.wav"] = () => Effects.Hit(WeaponKind.Dao, 1),
            ["bossChuChang.wav"] = Effects.BossEntrance,
            ["bossShanBi.wav"] = Effects.BossDodge,
        };
        foreach (var (name, kind) in Weapons)
        {
            // The loop variable kind is fresh on each pass, so every lambda keeps its own weapon.
            all[name + ".wav"] = () => Effects.Swing(kind);
            all[name + "Hit1.wav"] = () => Effects.Hit(kind, 1);
            all[name + "Hit2.wav"] = () => Effects.Hit(kind, 2);
        }
        foreach (var (name, kind) in TrialBosses) all[name + "DaZhao.wav"] = () => Effects.SpecialMove(kind);
        return all;
    }

    public static bool IsMp3(string name) => name.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase);

    /// <summary>Each file's bytes as written, rendered in parallel; the output is the same whatever the order.</summary>
    public static IReadOnlyDictionary<string, byte[]> Files()
    {
        var synths = Synths().ToArray();
        var bytes = new byte[synths.Length][];
        // Each pass writes only its own slot, so no lock is needed and finishing order does not
        // matter. An exception from a synth or the encoder comes out of Parallel.For wrapped in an
        // AggregateException.
        Parallel.For(0, synths.Length, i =>
        {
            var wav = Pcm.ToWav(synths[i].Value());
            bytes[i] = IsMp3(synths[i].Key) ? Mp3Encoder.Encode(wav) : wav;
        });
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        for (int i = 0; i < synths.Length; i++) files[synths[i].Key] = bytes[i];
        return files;
    }
}
