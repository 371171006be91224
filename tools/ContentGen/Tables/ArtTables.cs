/*
 * Turns the martial-art design data into four config tables, each built as a list of rows from the
 * Design classes. Arts has a row per art, KindsAndQualities a row per pair of kind and quality,
 * Aptitudes the two sorts of talent, and Growth the level bands. The methods share no state and
 * can be called in any order.
 */
using ContentGen.Design;
using ContentGen.Json;
using ContentGen.Model;

namespace ContentGen.Tables;

/// <summary>The martial arts, their numbers by kind and quality, their aptitudes and growth.</summary>
public static class ArtTables
{
    /// <summary>
    /// The id column is just the position in Design.Arts.All, so reordering that list renumbers it;
    /// wu_xue_id holds the art's own id. An art whose quality needs nothing to study gets Attr.None
    /// instead of its kind's mastery.
    /// </summary>
    public static Table Arts() => new("wu_xue", Design.Arts.All.Select((a, i) => new Row()
        .Set("id", i + 1)
        .Set("wu_xue_id", a.Id)
        .Set("name", a.Name)
        .Set("type", (int)a.Kind)
        .Set("jian_ying", Assets.ArtPicture(a.Id))
        .Set("quality", a.Quality)
        .Set("talent_rumen", a.RuMenId)
        .Set("talent_qianli", a.QianLiId)
        .Set("add_attribute_value", a.AddValue)
        .Set("study_need_attribute", ArtTiers.StudyNeed[a.Quality] > 0 ? GearTiers.MasteryOf(a.Kind) : Attr.None)
        .Set("study_need_value", ArtTiers.StudyNeed[a.Quality])
        .Set("desc", a.Desc)).ToList());

    /// <summary>Weapon arts raise Atk and their weapon's mastery, QingGong Speed and ShenFa, NeiGong NeiLi and ZhenQi; Blue and above also GenJi.</summary>
    public static Table KindsAndQualities()
    {
        var rows = new List<Row>();
        foreach (var kind in Enum.GetValues<ArtKind>())
            foreach (int q in Quality.All)
                rows.Add(new Row()
                    .Set("id", rows.Count + 1)
                    .Set("type", (int)kind)
                    .Set("quality", q)
                    .Set("need_genji_lv", ArtTiers.NeedGenJiLv[q])
                    .Set("attr1_id", kind switch { ArtKind.QingGong => Attr.Speed, ArtKind.NeiGong => Attr.NeiLi, _ => Attr.Atk })
                    .Set("attr2_id", GearTiers.MasteryOf(kind))
                    .Set("attr3_id", q >= Quality.Blue ? Attr.GenJi : Attr.None)
                    .Set("quality_arg", ArtTiers.QualityArg[q])
                    .Set("lv2_resume", ArtTiers.Lv2Resume(q))
                    .Set("lv3_resume", ArtTiers.Lv3Resume(q)));
        return new Table("wu_xue_quality_type", rows);
    }

    public static Table Aptitudes()
    {
        // Ids come from Design.Aptitudes, not from the row count as in the other tables here. Each
        // row fills the column of its own sort and leaves the other 0.
        var rows = new List<Row>();
        foreach (int grade in Quality.All)
            rows.Add(Aptitude(Design.Aptitudes.RuMenId(grade), grade, 0, Design.Aptitudes.RuMenWords[grade],
                Design.Aptitudes.RuMenArg(Design.Aptitudes.RuMenId(grade))));
        foreach (int grade in Quality.All)
            rows.Add(Aptitude(Design.Aptitudes.QianLiId(grade), grade,
                Design.Aptitudes.QianLiValue(Design.Aptitudes.QianLiId(grade)), Design.Aptitudes.QianLiWords[grade], 0));
        return new Table("wu_xue_talent", rows);
    }

    private static Row Aptitude(int id, int grade, int qianli, string word, int rumen) => new Row()
        .Set("id", id)
        .Set("type", 0)
        .Set("qianli_value", qianli)
        .Set("quality", grade)
        .Set("ci_tiao", word)
        .Set("rumen_arg", rumen);

    public static Table Growth()
    {
        var rows = new List<Row>();
        // Bands join without gaps because each starts one above the last upper limit: limits of 10
        // and 20 would give 1-10 and 11-20. ArtTiers.Growth must therefore be in rising order.
        int down = 1;
        foreach (var (up, add) in ArtTiers.Growth)
        {
            rows.Add(new Row()
                .Set("id", rows.Count + 1)
                .Set("downlimit", down)
                .Set("uplimit", up)
                .Set("add_value", add));
            down = up + 1;
        }
        return new Table("wu_xue_first_attribute_growth", rows);
    }
}
