using System.Globalization;
using System.Numerics;
using Game.Config;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The data layer's got-item, currency and attribute-change messages, shown as toasts.</summary>
public sealed class UiRewardDisplay : IRewardDisplay
{
    public const string Gain = "#5D9343";
    public const string Loss = "#A30000";

    public void ShowGetItemPz(int itemId, int count) => GlobalFunc.ShowGetItemPz(itemId, count);

    public void ShowGetCurrencyPz(CurrencyEnum em, BigInteger amount) => GlobalFunc.ShowGetCurrencyPz(em, amount, isUnit: true);

    public void MorePiaoZi(string text) => GlobalFunc.MorePiaoZi(text);

    /// <summary>The attribute's name and its change, green with a plus when it grew, red otherwise.</summary>
    public void ShowAttributeOffset(EAttribute attribute, long value)
    {
        if (!UiText.TryTableText(() => DataLinks.Table<AttributeHelper>().GetName(attribute), "attribute " + attribute, out var name)) return;
        var sb = GlobalFunc.sb;
        sb.Clear();
        sb.Append(name);
        sb.Append('<').Append(value > 0 ? Gain : Loss).Append('>');
        if (value > 0) sb.Append('+');
        sb.Append(value.ToString(CultureInfo.InvariantCulture)).Append("</color>");
        GlobalFunc.MorePiaoZi(sb.ToString());
    }
}

/// <summary>Wires the data layer to the screens; start-up calls <see cref="Connect"/> once.</summary>
public static class UiLinks
{
    public static void Connect()
    {
        DataLinks.Rewards = new UiRewardDisplay();
        DataLinks.PendingToasts = () => GlobalFunc.GetMorePiaoZiInstance()?.ReleaseTip ?? 0;
        DataLinks.Panels = new ManagedPanelOpener();
    }

    /// <summary>The data layer's screens (the ZhenWuDian tip) open unblurred and hide nothing.</summary>
    private sealed class ManagedPanelOpener : IPanelOpener
    {
        public void OpenPanel(string name)
        {
            if (UIOpenPanelMgr.Instance() is { } manager) manager.NoBlurNohideOpenPanelCall(name);
            else Engine.Diagnostics.Log.Info("No panel manager in the scene, not opening " + name);
        }
    }
}
