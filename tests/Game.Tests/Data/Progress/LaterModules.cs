using Game.Config;
using Game.Data;
using static System.FormattableString;

namespace Game.Tests.Data.Progress;

/// <summary>What the modules built later answer: artefact effects, full clears, the shop level.</summary>
internal sealed class LaterState
{
    public readonly Dictionary<EAttribute, float> AttributeAdd = new();
    public readonly Dictionary<EShenQiEffectType, int> Effects = new();
    public int PassLvCnt;
    public int ShopLv = 1;
}

/// <summary>
/// A stand-in for the artefact hall, the shop, the rank record, the tournament and the duel: it
/// answers from a shared state, so the answers outlive a restart, and logs each call with its id.
/// </summary>
internal sealed class LaterModule(DataEnum id, LaterState state, List<string> calls) : BassData,
    IArtefactEffects, IFullClears, IShopLevel, IRankRedState, ITournamentPasses, IDuelTalent, IOwnedArtefactEffects
{
    public static readonly DataEnum[] Ids =
        [DataEnum.ZhenWuDian, DataEnum.Shop, DataEnum.PlayerRank, DataEnum.WuLinDaHui, DataEnum.DuiJue];

    public override DataEnum GetId() => id;
    public override string GetCurData() => "{}";
    public override string InitData() => "{}";

    public float GetShenQiAttributeAdd(EAttribute attribute) => state.AttributeAdd.GetValueOrDefault(attribute);
    public int GetShenQiEffectValueInt(EShenQiEffectType kind) => state.Effects.GetValueOrDefault(kind);
    public bool ContainEffectTypeShenQi(EShenQiEffectType kind) => state.Effects.ContainsKey(kind);
    public int GetPassLvCnt() => state.PassLvCnt;
    public int GetShopLv() => state.ShopLv;

    public void PassLevel()
    {
        state.PassLvCnt++;
        Write("PassLevel");
    }

    public void RefreshRedLookState() => Write("RefreshRedLookState");
    public void AddPassLv() => Write("AddPassLv");
    public void InitTalent() => Write("InitTalent");

    private void Write(string call) => calls.Add(id + "." + call);
}

/// <summary>The fight and the rank service, writing what they were told into the shared log.</summary>
internal sealed class RecordingOutside(List<string> calls) : IFightHooks, IRankPush
{
    public void SwitchWeapon(int equipId) => calls.Add(Invariant($"Fight.SwitchWeapon({equipId})"));
    public void StopFinger() => calls.Add("Fight.StopFinger");
    public void ShowAlwayPlayerInfo() => calls.Add("Fight.ShowAlwayPlayerInfo");
    public void RefreshAtkSpeed() => calls.Add("Fight.RefreshAtkSpeed");
    public void SetWorldRank() => calls.Add("Rank.SetWorldRank");
    public void SetShiLiRank() => calls.Add("Rank.SetShiLiRank");
    public void SetWuLinDaHuiRank() => calls.Add("Rank.SetWuLinDaHuiRank");
}
