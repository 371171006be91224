namespace ContentGen.Model;

/// <summary>A purchase the reference player makes once its level is reached and the silver is there.</summary>
public sealed record Wish(int Level, long Cost, string What, Action<ReferencePlayer> Apply);
