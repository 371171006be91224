using Engine.Diagnostics;
using Engine.Objects;
using Game.Data;

namespace Game.UI;

/// <summary>
/// The red dot on a button: shown while the data module named by <see cref="data_"/> says that
/// something of kind <see cref="type_"/> wants attention.
/// <code>
/// var dot = button.AddComponent&lt;CheckRedAddin&gt;();
/// dot.redShow = redDotImage.GameObject;
/// dot.SetDataType(DataEnum.WuXue, "upgrade");
/// // redraw on every FlushRed: an EventCall (eventType = FlushRed) whose eventCall runs dot.ResetInit;
/// // where the player looks at it: dot.MakeRed() (the module's acknowledging answer).
/// </code>
/// </summary>
public sealed class CheckRedAddin : Behaviour
{
    public DataEnum data_;
    public string type_ = "";
    public GameObject? redShow;

    private DataEnum? loggedMissing;

    public void ResetInit() => Show(Module()?.CheckRed(type_) ?? false);

    /// <summary>The acknowledging form: the module clears what was seen here and answers what remains.</summary>
    public void MakeRed() => Show(Module()?.RunRed(type_) ?? false);

    public void SetDataType(DataEnum tarData, string type)
    {
        data_ = tarData;
        type_ = type ?? "";
        ResetInit();
    }

    public void SetTypeStr(string pareType) => type_ = pareType ?? "";

    public void MakeRedFalse() => Show(false);

    private bool started;

    // A dot added in code has its module set after it is added: the first look waits for its start.
    protected override void OnEnable()
    {
        if (started) ResetInit();
    }

    protected override void Start()
    {
        started = true;
        ResetInit();
    }

    private void Show(bool shown) => redShow?.SetActive(shown);

    // A dot pointed at a module that is not registered is a wiring slip: it stays hidden.
    private BassData? Module()
    {
        var module = PlayerData.Instance().Find<BassData>(data_);
        if (module == null && loggedMissing != data_)
        {
            loggedMissing = data_;
            Log.Error("CheckRedAddin \"" + GameObject.Name + "\": no data module " + data_ + "; the dot stays hidden");
        }
        return module;
    }
}
