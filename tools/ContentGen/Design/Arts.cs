using ContentGen.Model;

namespace ContentGen.Design;

/// <summary>One martial art: its book is the item of the same id.</summary>
public sealed record ArtDef(int Id, string Name, ArtKind Kind, int Quality, int Variant, string Desc)
{
    /// <summary>Row of the aptitude table giving the entry aptitude: the second variant learns faster.</summary>
    public int RuMenId => Aptitudes.RuMenId(Math.Min(Design.Quality.Red, Quality + Variant));

    /// <summary>Row of the aptitude table giving the potential: the second variant has a little less.</summary>
    public int QianLiId => Aptitudes.QianLiId(Math.Max(Design.Quality.White, Quality - Variant));

    public int AddValue => ArtTiers.AddValue[Quality];
    public int QualityArg => ArtTiers.QualityArg[Quality];
    public int RuMenArg => Aptitudes.RuMenArg(RuMenId);
    public int QianLiValue => Aptitudes.QianLiValue(QianLiId);
    public bool HasGenJi => Quality >= Design.Quality.Blue;
    public bool IsWeaponArt => Kind <= ArtKind.Dao;
}

/// <summary>The numbers of a martial art by quality.</summary>
public static class ArtTiers
{
    // First attribute at level 1, also part of every level's gain.
    public static readonly int[] AddValue = { 0, 10, 16, 26, 42, 68, 110 };

    // Subtracted from every level's gain.
    public static readonly int[] QualityArg = { 0, 4, 5, 6, 7, 8, 9 };

    // Upgrades from this art level on need GenJi; 0 = never.
    public static readonly int[] NeedGenJiLv = { 0, 0, 40, 30, 30, 30, 30 };

    // Attribute a player must reach to learn the art from its book: mastery of the art's own line.
    // A Red book needs nothing, so that the book a rebirth gives back is learned on the first level.
    public static readonly int[] StudyNeed = { 0, 0, 20, 80, 200, 450, 0 };

    /// <summary>Cost of level 1 to 2 and 2 to 3: chosen so that the cost of level 10 meets the cubic rule of level 11.</summary>
    public static int Lv2Resume(int quality) => (int)Math.Round(15 * (quality + 1) * (quality + 1) / 4.0);

    public static int Lv3Resume(int quality) => (int)Math.Round(24 * (quality + 1) * (quality + 1) / 4.0);

    /// <summary>First-attribute growth by art level band: (last level of the band, growth); 0 = open-ended.</summary>
    public static readonly (int UpLimit, int Add)[] Growth =
    {
        (10, 2), (20, 4), (40, 7), (60, 11), (80, 16), (100, 22), (130, 30), (160, 40), (200, 52), (0, 66),
    };

    public static int GrowthAdd(int level)
    {
        foreach (var (up, add) in Growth)
            if (up == 0 || up >= level) return add;
        return 0;
    }
}

/// <summary>The aptitude table: rows 1-6 are entry aptitudes White..Red, rows 7-12 potentials White..Red.</summary>
public static class Aptitudes
{
    private static readonly int[] RuMenArgs = { 0, 5, 4, 3, 2, 1, 0 };
    private static readonly int[] QianLiValues = { 0, 3, 4, 6, 8, 11, 15 };

    public static readonly string[] RuMenWords = { "", "入门艰涩", "入门平顺", "入门轻快", "一点即通", "触类旁通", "生而知之" };
    public static readonly string[] QianLiWords = { "", "潜力平平", "小有潜力", "潜力可观", "潜力深厚", "潜力无穷", "天纵奇才" };

    public static int RuMenId(int grade) => grade;
    public static int QianLiId(int grade) => 6 + grade;
    public static int RuMenArg(int id) => id <= 6 ? RuMenArgs[id] : 0;
    public static int QianLiValue(int id) => id > 6 ? QianLiValues[id - 6] : 0;
}

public static class Arts
{
    public static readonly IReadOnlyList<ArtDef> All = Build();

    public static ArtDef Get(int id) => All.First(a => a.Id == id);

    private static List<ArtDef> Build()
    {
        var list = new List<ArtDef>();
        void Add(ArtKind kind, int quality, int variant, string name, string desc)
            => list.Add(new ArtDef(Ids.Art(kind, quality, variant), name, kind, quality, variant, desc));

        Add(ArtKind.Jian, 1, 0, "流云剑法", "青石镇武馆的入门剑法，剑势如流云舒卷。");
        Add(ArtKind.Jian, 1, 1, "松风剑法", "取松涛之势入剑，出剑沉稳绵长。");
        Add(ArtKind.Jian, 2, 0, "回风剑法", "剑随身转，回风拂柳，攻守兼备。");
        Add(ArtKind.Jian, 2, 1, "落英剑法", "剑花缤纷如落英，虚实难辨。");
        Add(ArtKind.Jian, 3, 0, "追星剑法", "剑出如流星追月，以快制胜。");
        Add(ArtKind.Jian, 3, 1, "寒江剑诀", "化独钓寒江之意入剑，冷冽孤绝。");
        Add(ArtKind.Jian, 4, 0, "紫霄剑诀", "紫霄宫不传之秘，剑气纵横三丈。");
        Add(ArtKind.Jian, 4, 1, "惊鸿剑法", "一剑惊鸿，翩若游龙。");
        Add(ArtKind.Jian, 5, 0, "天河剑典", "剑意如天河倒泻，连绵不绝。");
        Add(ArtKind.Jian, 5, 1, "青莲剑歌", "醉中悟得的剑歌，剑走狂放，不拘一格。");
        Add(ArtKind.Jian, 6, 0, "太虚剑典", "相传为太虚剑仙所遗，一剑可分云海。");

        Add(ArtKind.Qiang, 1, 0, "白蜡枪法", "以白蜡杆练就的基础枪法，扎、拦、拿皆有章法。");
        Add(ArtKind.Qiang, 1, 1, "梨花枪法", "枪尖抖动，如梨花纷纷飘落。");
        Add(ArtKind.Qiang, 2, 0, "游龙枪法", "枪走游龙，缠绕不休。");
        Add(ArtKind.Qiang, 2, 1, "破阵枪法", "军中冲阵之术，一往无前。");
        Add(ArtKind.Qiang, 3, 0, "追魂枪法", "枪出不回，夺人心魄。");
        Add(ArtKind.Qiang, 3, 1, "烈马枪法", "如烈马奔腾，势大力沉。");
        Add(ArtKind.Qiang, 4, 0, "苍龙枪诀", "苍龙出海，枪罡卷起千重浪。");
        Add(ArtKind.Qiang, 4, 1, "裂云枪法", "一枪裂云，破尽天下护体功夫。");
        Add(ArtKind.Qiang, 5, 0, "九曜枪典", "九式连环，暗合九曜星辰。");
        Add(ArtKind.Qiang, 5, 1, "破军枪经", "沙场名将所创，专破千军万马。");
        Add(ArtKind.Qiang, 6, 0, "天罡破军枪", "合天罡三十六式为一枪，一枪定乾坤。");

        Add(ArtKind.Dao, 1, 0, "开山刀法", "樵夫所传的刀法，一刀开山，朴实刚猛。");
        Add(ArtKind.Dao, 1, 1, "五虎刀法", "五式刀招，如猛虎下山。");
        Add(ArtKind.Dao, 2, 0, "狂风刀法", "刀势如狂风骤雨，连绵不绝。");
        Add(ArtKind.Dao, 2, 1, "燕翎刀法", "刀轻如燕翎，出手无声。");
        Add(ArtKind.Dao, 3, 0, "奔雷刀法", "刀落如惊雷，震人心胆。");
        Add(ArtKind.Dao, 3, 1, "血战刀法", "边关血战中磨砺出的杀招。");
        Add(ArtKind.Dao, 4, 0, "修罗刀诀", "修罗场中悟出的凶刀，刀刀见血。");
        Add(ArtKind.Dao, 4, 1, "断岳刀法", "一刀断岳，力可开碑裂石。");
        Add(ArtKind.Dao, 5, 0, "天狼刀典", "刀光如天狼啸月，孤高凌厉。");
        Add(ArtKind.Dao, 5, 1, "焚天刀经", "刀带烈焰之意，焚尽八荒。");
        Add(ArtKind.Dao, 6, 0, "无极刀典", "刀道至境，无始无终，无形无极。");

        Add(ArtKind.QingGong, 1, 0, "草上飞", "轻身入门功夫，踏草而行，草叶不折。");
        Add(ArtKind.QingGong, 2, 0, "燕子三抄水", "身如飞燕，点水三抄，落地无声。");
        Add(ArtKind.QingGong, 3, 0, "八步赶蝉", "八步之内，可追飞蝉。");
        Add(ArtKind.QingGong, 4, 0, "踏雪无痕", "踏雪而过，不留痕迹。");
        Add(ArtKind.QingGong, 5, 0, "御风诀", "御风而行，来去无踪。");
        Add(ArtKind.QingGong, 6, 0, "逍遥游", "乘天地之正，御六气之辩，以游无穷。");

        Add(ArtKind.NeiGong, 1, 0, "吐纳法", "呼吸吐纳的入门心法，培元固本。");
        Add(ArtKind.NeiGong, 2, 0, "混元功", "混元一气，内息绵长。");
        Add(ArtKind.NeiGong, 3, 0, "纯阳心法", "至阳至刚的内功，真气浑厚。");
        Add(ArtKind.NeiGong, 4, 0, "太乙玄功", "道门秘传，真气生生不息。");
        Add(ArtKind.NeiGong, 5, 0, "九转玄功", "九转功成，内力如海。");
        Add(ArtKind.NeiGong, 6, 0, "太初归元经", "返本归元，内力通玄。");
        return list;
    }
}
