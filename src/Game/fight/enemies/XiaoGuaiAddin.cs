/*
 * Dresses a level minion with its HUD on top of the shared enemy behaviour. EnemyCreator calls
 * Init each time it puts a minion on the stage, newly built or pooled, which fills in name, HP and
 * head and shows the HUD; Dead hides it again. Template parts may be unset, so each use checks for
 * null.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Text;
using Game.Core;
using Game.Data;

namespace Game.Fight;

/// <summary>The level's minion: a name, a head and an HP bar above it; the wild boar also counts for an unlock.</summary>
public sealed class XiaoGuaiAddin : EnemyAddin
{
    public const int YeZhuId = 10010;
    public static readonly Vector2 HudPosition = new(35, 415);

    // Scene objects, set by the template.
    public StageBar? hpRect;
    public StageText? txtHp;
    public StageText? txtName;
    public GameObject? HUD;
    public StageIcon? imgHead;
    public Figure? skeleton;

    protected override void Awake()
    {
        // Takes the bar's laid-out size as the full-HP measure; without a bar, the inherited size
        // fields are left alone.
        base.Awake();
        if (hpRect is null) return;
        hpWidthMax = hpRect.Size.X;
        hpSize = hpRect.Size;
    }

    public override void Init(int configId, string path)
    {
        base.Init(configId, path);
        if (txtName is not null) txtName.Text = NameOf(configId);
        RefreshHp();
        if (HUD is not null)
        {
            HUD.Transform.LocalPosition = new Vector3(HudPosition, 0f);
            // A pooled minion may return with the HUD its death switched off.
            HUD.SetActive(true);
        }
        // An empty head path, also the fallback for a failed read, leaves the icon's present
        // picture.
        if (imgHead is not null && HeadOf(configId) is { Length: > 0 } head)
            imgHead.LoadTexture(AAManager.TextureFolder + head);
    }

    public override void ResetState()
    {
        base.ResetState();
        HUD?.SetActive(true);
    }

    public override void RefreshHp() => ShowHp(hpRect, txtHp);

    public override void Dead()
    {
        base.Dead();
        HUD?.SetActive(false);
        // Only id 10010 reports here, adding 1 per call.
        if (configId == YeZhuId) PlayerData.FinishiXianzhi(XianZhiEnum.DefeatYeZhu, 1);
    }

    private static string NameOf(int id) => FightData.Read(() => FightData.Enemies.GetName(id), "", "minion " + FightText.Number(id) + " has no name");

    private static string HeadOf(int id) => FightData.Read(() => FightData.Enemies.GetHeadPath(id), "", "minion " + FightText.Number(id) + " has no head");
}
