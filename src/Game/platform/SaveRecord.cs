namespace Game.Platform;

/// <summary>One record on its way to the disk: its storage id and its text.</summary>
public readonly record struct SaveRecord(string Id, string Data);
