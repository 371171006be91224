/*
 * Reads the attribute that the row's type argument selects afresh at each check, whatever the
 * row's compute type, so points gained before the mission count too.
 */
using Game.Core;

namespace Game.Data;

/// <summary>Bring one hero attribute's total to a value.</summary>
public sealed class PromoteAttribute_Mission(IMissionOwner owner, int id) : MissionBase(owner, id)
{
    private static readonly KW_EventType[] Events = [KW_EventType.FlushAttribute];

    protected override IReadOnlyList<KW_EventType> ProgressEvents => Events;

    protected override long ReadProgress() => DataLinks.Attributes.GetAttributeValue((EAttribute)TypeArg);
}
