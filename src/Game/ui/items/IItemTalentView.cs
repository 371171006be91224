namespace Game.UI;

/// <summary>The talent view of a martial-art item inside the detail panels; the talent screens provide it.</summary>
public interface IItemTalentView
{
    void SetItemId(int itemId);
}
