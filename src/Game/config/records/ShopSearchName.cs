namespace Game.Config;

/// <summary>One searchable shop good: the item's display name and its item id.</summary>
public readonly record struct ShopSearchName(string Name, int ItemId);
