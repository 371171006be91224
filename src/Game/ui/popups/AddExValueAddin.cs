using Engine.Objects;

namespace Game.UI;

/// <summary>The extra text a queued popup was pushed with, put on the popup when it opens.</summary>
public sealed class AddExValueAddin : Behaviour
{
    public string value = "";

    public void SetValue(string value_) => value = value_ ?? "";
}
