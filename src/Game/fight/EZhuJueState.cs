namespace Game.Fight;

/// <summary>The hero's animation state: idle, or swinging.</summary>
public enum EZhuJueState
{
    Idle = 0,
    Fight = 1,
}
