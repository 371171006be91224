using Engine.Diagnostics;
using Engine.Runtime;

namespace Game.UI;

/// <summary>What the advertisement offer panel shows and does: its texts, the placement, and what watching grants.</summary>
public sealed record AdsOffer(string Content, string AdsName, string AdsExName, string Title, string? CancelText, string ButtonText, Action? OnCancel, Action OnReward);

/// <summary>The panel that shows an <see cref="AdsOffer"/>.</summary>
public interface IAdsOfferView
{
    void Show(AdsOffer offer);
}

public static class AdsOffers
{
    public const string PanelName = "UIAdsTipPanel";

    /// <summary>Opens the offer panel by name; without that panel in the game the offer is only logged.</summary>
    public static void Open(AdsOffer offer)
    {
        if (World.CurrentOrNull is not { } world || !world.Templates.Contains(PanelCatalog.Address(PanelName)))
        {
            Log.Info("no \"" + PanelName + "\" screen; the advertisement \"" + offer.AdsName + "\" is not offered");
            return;
        }
        if (UIOpenPanelMgr.Instance() is not { } panels)
        {
            Log.Info("no panel manager; the advertisement \"" + offer.AdsName + "\" is not offered");
            return;
        }
        panels.OpenPanel(PanelName, panel =>
        {
            if (panel.GetComponent<IAdsOfferView>() is { } view) view.Show(offer);
            else Log.Error("\"" + PanelName + "\" cannot show an advertisement offer; \"" + offer.AdsName + "\" is not offered");
        });
    }
}
