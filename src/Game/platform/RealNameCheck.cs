using Engine.Network;

namespace Game.Platform;

/// <summary>
/// The real-name screen's submit: the trimmed name and card number go to the publisher backend;
/// a pass is stored so the screen never shows again. The texts are the player's own personal
/// data: they go out in the form and nowhere else, never into the log.
/// </summary>
public static class RealNameCheck
{
    public const string VerifyPath = "/api/v1/VerifyIdcard";
    public const string PassKey = "tv_csj_certification_pass";
    public const string ShowKey = "tv_csj_certification_show";

    public const string InputToast = "输入有误，请重新输入";
    public const string NetworkToast = "网络异常，请重新点击认证";
    public const string RefusedToast = "实名认证失败或者未成年，请重新认证";

    public enum Outcome { EmptyInput, NetworkError, Refused, Passed }

    /// <summary>Sends the form; <paramref name="done"/> runs once, on a later frame (at once for empty input).</summary>
    public static void Submit(string name, string cardNo, Action<Outcome> done)
    {
        var realName = (name ?? "").Trim();
        var card = (cardNo ?? "").Trim();
        if (realName.Length == 0 || card.Length == 0)
        {
            done(Outcome.EmptyInput);
            return;
        }
        var platform = PlatformMgr.Instance();
        if (platform.GetAddin() is not { } addin || platform._CurSDKBass is not Dazevideradu adapter)
        {
            done(Outcome.NetworkError);
            return;
        }
        var form = new WebForm();
        form.AddField("realName", realName);
        form.AddField("cardNo", card);
        addin.RunPostWWWFormToHttp(adapter.BackendBaseUrl + VerifyPath, form, reply => done(Judge(reply)));
    }

    /// <summary>Passed only on an explicit pass; "{}" is a network failure; anything else a refusal.</summary>
    public static Outcome Judge(string reply)
    {
        if (reply == IHttpTransport.FailureText) return Outcome.NetworkError;
        var root = ReplyJson.Parse(reply);
        if (root == null) return Outcome.NetworkError;
        bool passed = ReplyJson.Integer(root, "data", "error_code") == 0 && ReplyJson.Boolean(root, "data", "result", "isok") == true;
        return passed ? Outcome.Passed : Outcome.Refused;
    }

    /// <summary>What the screen does with an outcome other than a pass: the toast to show.</summary>
    public static string ToastOf(Outcome outcome) => outcome switch
    {
        Outcome.EmptyInput => InputToast,
        Outcome.NetworkError => NetworkToast,
        _ => RefusedToast,
    };

    /// <summary>A pass: stored for good, then the notice screen and the event.</summary>
    public static void Pass()
    {
        var platform = PlatformMgr.Instance();
        platform._CurSDKBass.SaveDataNoCloud(Dazevideradu.VerifyIdcardKey, "1");
        PlatformLinks.Screens.OpenPanel(Dazevideradu.AfterRealNamePanelName);
        platform.EventRecord(PassKey);
    }
}
