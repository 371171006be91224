using System.Diagnostics.CodeAnalysis;
using Engine.Objects;
using Game.Data;

namespace Game.UI;

/// <summary>Plays a rewarded advertisement and runs the scene's actions once it was watched.</summary>
public sealed class AdsCall : Behaviour
{
    public string ads_scene = "";
    [SuppressMessage("Style", "IDE1006", Justification = "A name the game keeps; see docs/glossary.md")]
    public ActionList finishCall { get; } = new();

    public void SetAdsScene(string scene) => ads_scene = scene ?? "";

    public void StartAdsCall() => PlayerData.GetDataForId<AdsFinishData>(DataEnum.AdsFinishData).PlayAds(FinishCall, ads_scene, "");

    public void FinishCall() => finishCall.Invoke();
}
