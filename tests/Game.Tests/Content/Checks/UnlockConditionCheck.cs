using Game.Config;

namespace Game.Tests.Content.Checks;

/// <summary>
/// Every opening, greyed-entry, guide and tip condition asks its counter for a value the counter
/// can reach: a system whose condition is out of reach never opens.
/// </summary>
public sealed class UnlockConditionCheck : IContentCheck
{
    public void Run(ContentContext context)
    {
        var r = context.Registry;
        var ceilings = new CounterCeilings(context);

        var systems = Table.Of(r.GetHelper<SystemHelper>());
        systems.Each(context, "xianzhi_value", s => ceilings.Unreachable(s.xianzhi_id, s.xianzhi_value));
        systems.Each(context, "xianzhi_value2", s => s.xianzhi_id2 >= 1 ? ceilings.Unreachable(s.xianzhi_id2, s.xianzhi_value2) : null);
        systems.Each(context, "noopen_xianzhi_value", s => s.noopen_xianzhi_id > 0 ? ceilings.Unreachable(s.noopen_xianzhi_id, s.noopen_xianzhi_value) : null);

        var steps = Table.Of(r.GetHelper<GuidHelper>());
        steps.Each(context, "xianzhi_value", s => s.xianzhi_id > 0 ? ceilings.Unreachable((int)s.xianzhi_id, s.xianzhi_value) : null);
        steps.Each(context, "tip_hide_xianzhi_value", s => s.tip_hide_xianzhi_id > 0 ? ceilings.Unreachable(s.tip_hide_xianzhi_id, s.tip_hide_xianzhi_value) : null);
    }
}
