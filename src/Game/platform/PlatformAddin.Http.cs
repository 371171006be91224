using Engine.Diagnostics;
using Engine.Network;
using Engine.Rendering;

namespace Game.Platform;

// The HTTP calls. Each returns at once; its callback runs later on the main thread. A failed
// request (no connection, an error status, no answer in time) delivers "{}"; any answered body
// is passed on as it is.
public sealed partial class PlatformAddin
{
    private IHttpTransport? _transport;

    /// <summary>The chosen connection to our services, whose callbacks come back through this world's main-thread queue; tests put a fake here.</summary>
    public IHttpTransport Transport
    {
        get => _transport ??= NewTransport(World);
        set => _transport = value;
    }

    /// <summary>Turns downloaded bytes into a picture; null when they are not one.</summary>
    public Func<byte[], Texture?> PictureDecoder { get; set; } = DownloadedPicture.Decode;

    private static IHttpTransport NewTransport(Engine.Runtime.World world) =>
        ServiceConnection.Current.CreateTransport(world.MainThread,
            (PlatformMgr.Instance()._CurSDKBass as Dazevideradu)?.Folder ?? Engine.Storage.DataFolder.Current);

    public void WebRequestGetLogin(string url, Action<string> callback)
    {
        if (callback == null)
        {
            Log.Error("WebRequestGetLogin " + HttpAddress.ForLog(url) + ": no callback, nothing sent");
            return;
        }
        Transport.GetText(url, callback);
    }

    public void WebRequestAdRecord(string url, string json, Action<string>? feedBackCall) => Transport.PostJson(url, json, feedBackCall);

    public void WebRequestData(string url, string json, Action<string>? feedBackCall) => Transport.PostJson(url, json, feedBackCall);

    public void RunPostJsonToHttp(string url, string json, Action<string>? feedBackCall) => Transport.PostJson(url, json, feedBackCall);

    public void RunPostWWWFormToHttp(string url, WebForm form, Action<string>? feedBackCall) =>
        Transport.PostForm(url, form?.Fields ?? [], feedBackCall);

    /// <summary>The picture, only on success and when a callback is given; a failure never calls back.</summary>
    public void WebRequestTexture(string url, Action<Texture>? callback)
    {
        var decode = PictureDecoder;
        Transport.GetBytes(url, bytes =>
        {
            if (bytes == null || callback == null) return;
            var picture = decode(bytes);
            if (picture == null)
            {
                Log.Error("picture from " + HttpAddress.ForLog(url) + " is not one the game can show");
                return;
            }
            callback(picture);
        });
    }
}
