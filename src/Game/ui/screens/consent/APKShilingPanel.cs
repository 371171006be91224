using Engine.Objects;

namespace Game.UI;

/// <summary>The healthy-play notice after a passed verification; it only closes.</summary>
public sealed class APKShilingPanel : Behaviour
{
    public const string PanelName = Game.Platform.Dazevideradu.AfterRealNamePanelName;

    public void OnClose() => GameObject.Destroy();
}
