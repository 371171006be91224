using Game.Config;
using static System.FormattableString;

namespace Game.Tests.Content.Checks;

/// <summary>
/// The step guide's stages run in file order, each in one unbroken run of rows: an interrupted
/// step falls back to the first row of its stage, and a stage split in two would send the player
/// back to a step long done.
/// </summary>
public sealed class GuideStageCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var steps = Table.Of(context.Registry.GetHelper<GuidHelper>());
        var seen = new HashSet<int>();
        for (int i = 0; i < steps.Rows.Length; i++)
        {
            int stage = steps.Rows[i].stage;
            bool continues = i > 0 && steps.Rows[i - 1].stage == stage;
            if (continues) continue;
            if (!seen.Add(stage))
                context.Report(steps.Path, i, "stage", Invariant($"{stage} comes back after other stages; a stage's steps must stand together"));
            else if (i > 0 && stage < steps.Rows[i - 1].stage)
                context.Report(steps.Path, i, "stage", Invariant($"{stage} follows stage {steps.Rows[i - 1].stage}; stages count up in file order"));
        }
    }
}
