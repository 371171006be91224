namespace Game.Data;

/// <summary>The learned martial arts by kind, the active art of each slot and the new-art marks.</summary>
public sealed class WuXueData
{
    public List<WuXueItemData> dao = new();
    public List<WuXueItemData> jian = new();
    public List<WuXueItemData> qiang = new();
    public List<WuXueItemData> neiGong = new();
    public List<WuXueItemData> qingGong = new();

    /// <summary>Learned Red-quality arts, which a rebirth hands back as books.</summary>
    public List<int> learnRedWuXue = new();

    public int equipWeaponWuXueId;
    public int equipNeiGongWuXueId;
    public int equipQingGongWuXueId;
    public bool jianRed;
    public bool qiangRed;
    public bool daoRed;
    public bool qingGongRed;
    public bool neiGongRed;

    /// <summary>Newly learned arts not looked at yet.</summary>
    public List<int> wuXueReds = new();
}

/// <summary>One learned art.</summary>
public sealed class WuXueItemData
{
    public int id;
    public int lv;
    public int curAttribute1Value;
    public int curAttribute2Value;
    public int curAttribute3Value;

    /// <summary>What the last level-up cost without the kind's factor, as decimal text; empty before the first.</summary>
    public string lastResume = "";

    public string lastlastResume = "";
}
