namespace ContentGen.Model;

/// <summary>The kinds of martial art, numbered as the tables store them.</summary>
public enum ArtKind
{
    Jian = 1,
    Qiang = 2,
    Dao = 3,
    QingGong = 4,
    NeiGong = 5,
}
