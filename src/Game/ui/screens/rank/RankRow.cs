using System.Numerics;
using Engine.Assets;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Data;
using Game.Modes;
using Game.Platform;

namespace Game.UI;

/// <summary>
/// One row of a rank list: medal or place, avatar, name and score. The world, tournament and
/// trial rows and the top-three tiles differ only in how an empty row and the player's own row read.
/// </summary>
public abstract class RankRow : Behaviour
{
    public const string DefaultAvatar = "tx-zhujue";
    public static readonly Vector2 AvatarBox = new(120, 104);

    public Image? imgRank;
    public Label? txtRank;
    public Image? imgAvatar;
    public Label? txtName;
    public Label? txtScore;
    public RankItemData? rankData;

    /// <summary>Whether a place of 0 or below reads "9999+" (the tournament and trial rows).</summary>
    protected virtual bool ZeroIsBeyond => true;

    public void Init(RankItemData? data)
    {
        if (data == null)
        {
            InitWithEmpty();
            return;
        }
        rankData = data;
        SetPlace(data.rank);
        SetText(txtName, RankText.Name(data.info.name));
        SetText(txtScore, RankText.Score(data.score));
        SetAvatar(data.info.userId, data.info.avatar);
    }

    public abstract void InitWithEmpty();

    /// <summary>The cached picture of a player; none when the id has none yet.</summary>
    public static Texture? TryGetAvatar(string? userId) => Ranks()?.GetPlayerAvatar(userId);

    protected void SetPlace(int rank)
    {
        int medal = RankText.Medal(rank);
        if (imgRank != null)
        {
            // A medal object without its picture would draw a blank box, so an unplaced world row shows none.
            imgRank.GameObject.SetActive(medal > 0);
            imgRank.Sprite = medal > 0 ? UiKit.CommonSprite("rank" + medal) : null;
        }
        SetText(txtRank, RankText.Place(rank, ZeroIsBeyond));
        txtRank?.GameObject.SetActive(medal == 0);
    }

    /// <summary>The place as a plain text, no medal.</summary>
    protected void SetPlaceText(string text)
    {
        imgRank?.GameObject.SetActive(false);
        SetText(txtRank, text);
        txtRank?.GameObject.SetActive(true);
    }

    /// <summary>The default avatar for an empty address, the cached picture of the id, else a download into the cache.</summary>
    protected void SetAvatar(string? userId, string? address)
    {
        if (imgAvatar == null) return;
        imgAvatar.Sprite = UiKit.CommonSprite(DefaultAvatar);
        imgAvatar.RectTransform!.SizeDelta = AvatarBox;
        if (string.IsNullOrEmpty(address)) return;
        if (TryGetAvatar(userId) is { } cached)
        {
            ShowPicture(cached);
            return;
        }
        if (!RankText.IsAvatarAddress(address)) return;
        var image = imgAvatar;
        GlobalFunc.DownloadToImage(address, image, () =>
        {
            if (image.Sprite?.Texture is not { } picture) return;
            Ranks()?.SetPlayerAvatar(userId, picture);
            ShowPicture(picture);
        });
    }

    /// <summary>The player's own name as the platform knows it, or "woziji".</summary>
    protected static string OwnName()
    {
        var nick = PlatformMgr.Instance()._CurSDKBass.GetPlayerNickName();
        return string.IsNullOrEmpty(nick) ? UiText.GetLang2("woziji") : RichText.Escape(nick);
    }

    protected static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private void ShowPicture(Texture picture)
    {
        if (imgAvatar == null || !Exists(imgAvatar)) return;
        imgAvatar.Sprite = Sprite.FromTexture("avatar", picture);
        imgAvatar.RectTransform!.SizeDelta = AvatarBox;
    }

    private static PlayerRank? Ranks() => PlayerData.Instance().Find<PlayerRank>(DataEnum.PlayerRank);
}

/// <summary>A world list row; its score is the levels passed.</summary>
public sealed class UIWxRankItem : RankRow
{
    protected override bool ZeroIsBeyond => false;

    public override void InitWithEmpty()
    {
        rankData = null;
        SetPlaceText("--");
        SetText(txtName, "--");
        SetText(txtScore, "--");
        SetAvatar(null, null);
    }

    /// <summary>The player's own row: as a list row when the service knows it, else unranked with the levels passed.</summary>
    public void InitWithMe(RankItemData? data)
    {
        if (data != null)
        {
            Init(data);
            return;
        }
        rankData = null;
        SetPlaceText(RankText.Beyond);
        SetAvatar(null, null);
        SetText(txtName, OwnName());
        SetText(txtScore, RankText.Score(PlayerData.Instance().Find<Level>(DataEnum.Level)?.GetAllPassLevel() ?? 0));
    }
}

/// <summary>A tournament list row; its score is the period's level advances.</summary>
public sealed class UIWuLinDaHuiRankItem : RankRow
{
    public override void InitWithEmpty()
    {
        rankData = null;
        SetPlaceText("");
        SetText(txtName, UiText.GetLang1("xu_wei_yi_dai"));
        SetText(txtScore, "");
        SetAvatar(null, null);
    }

    /// <summary>The player's own row always shows the player's own name and avatar.</summary>
    public void InitMe(RankItemData? data)
    {
        rankData = data;
        if (data == null) SetPlaceText(RankText.Beyond);
        else SetPlace(data.rank);
        SetText(txtScore, data == null ? "----" : RankText.Score(data.score));
        SetText(txtName, OwnName());
        SetAvatar(data?.info.userId, PlatformMgr.Instance()._CurSDKBass.GetPlayerIconPath());
    }
}

/// <summary>A trial list row; its score is the best damage on the boss.</summary>
public sealed class UIZJShiLianRankItem : RankRow
{
    public override void InitWithEmpty()
    {
        rankData = null;
        SetPlaceText("--");
        SetText(txtName, "--");
        SetText(txtScore, "--");
        SetAvatar(null, null);
    }

    public void InitWithMe(int bossId, RankItemData? data)
    {
        if (data != null)
        {
            Init(data);
            return;
        }
        rankData = null;
        SetPlaceText("999+");
        SetText(txtName, OwnName());
        SetText(txtScore, "----");
        SetAvatar(null, null);
    }
}

/// <summary>One of the top-three tiles: avatar, name and score only.</summary>
public sealed class UIWxFrontRankItem : RankRow
{
    public override void InitWithEmpty()
    {
        rankData = null;
        SetText(txtName, UiText.GetLang1("xu_wei_yi_dai"));
        SetText(txtScore, "----");
        SetAvatar(null, null);
    }
}
