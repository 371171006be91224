using Game.Config;
using Game.UI;

namespace Game.Tests.Content.Checks;

/// <summary>
/// The guides point only at objects the screens are known to build: every target path of the
/// step guide and the soft guide is listed in <see cref="GuideTargets"/>, and a soft-guide row that
/// waits on its path names one. A path no screen builds leaves its step waiting for ever.
/// </summary>
public sealed class GuideTargetCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        Table.Of(r.GetHelper<GuidHelper>()).Each(context, "target_path", s => Unknown(s.target_path));
        var soft = Table.Of(r.GetHelper<WeakGuidHelper>());
        soft.Each(context, "target_path", s =>
            s.is_use_target_path && s.target_path.Length == 0 ? "empty, but is_use_target_path makes the search wait on it" : Unknown(s.target_path));
    }

    private static string? Unknown(string path)
        => path.Length == 0 || GuideTargets.Contains(path) ? null : $"\"{path}\" is not among the guide targets of {nameof(GuideTargets)}";
}
