/*
 * Shows the level name and the silver held on two labels assigned from outside. Awake fills both
 * and then listens for FlushCurrency, which redraws only the silver; a changed level appears when
 * Refresh is called. Every text is read through a guard that turns a failure into a log line and
 * an empty label.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.UI;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.Startup;

/// <summary>
/// The main screen's stand-in until the real one is built: the game's title, the current
/// level's name and the silver held, kept fresh as the silver changes.
/// </summary>
public sealed class StartScreen : Behaviour
{
    public Label? LevelName;
    public Label? Silver;

    /// <summary>
    /// Kept in a field because removal needs the same delegate that was added.
    /// </summary>
    private Action<string, string, string>? _currencyListener;

    protected override void Awake()
    {
        Refresh();
        _currencyListener = (_, _, _) => ShowSilver();
        EventManager.Instance().AddEventListener(KW_EventType.FlushCurrency, _currencyListener);
    }

    /// <summary>
    /// Without the removal, the event manager would go on calling a destroyed screen.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_currencyListener is not null) EventManager.Instance().RemoveEventListener(KW_EventType.FlushCurrency, _currencyListener);
        _currencyListener = null;
    }

    public void Refresh()
    {
        ShowLevel();
        ShowSilver();
    }

    private void ShowLevel()
    {
        // An unset or destroyed label ends the step before any data is read.
        if (LevelName is not { IsAlive: true } label) return;
        label.Text = Read("the level name", () =>
        {
            int level = PlayerData.GetDataForId<Level>(DataEnum.Level).GetCurLevel();
            return Format(HelperMgr.GetLang1("start_level"), HelperMgr.Get<LevelHelper>().GetName(level));
        });
    }

    private void ShowSilver()
    {
        if (Silver is not { IsAlive: true } label) return;
        label.Text = Read("the silver", () =>
            Format(HelperMgr.GetLang1("start_silver"), GlobalFunc.FormatNum(PlayerData.GetCurrency().GetValue(CurrencyEnum.YinLiang))));
    }

    private static string Format(string format, string value)
    {
        // A malformed language text still shows its value: "Lv {0" with "5" throws and becomes "Lv
        // {05".
        try { return string.Format(CultureInfo.InvariantCulture, format, value); }
        catch (FormatException) { return format + value; }
    }

    // Missing content shows an empty line, never a broken screen.
    private static string Read(string what, Func<string> read)
    {
        try { return read(); }
        catch (Exception e)
        {
            Log.Error("the start screen could not show " + what + ": " + e.Message);
            return "";
        }
    }
}
