using Engine.Objects;
using Engine.UI;

namespace Game.UI;

public enum LangEnum { Lang1 = 0, Lang2 = 1 }

/// <summary>A label whose text is a language text by key.</summary>
public sealed class LangConfigSetStr : Behaviour
{
    public LangEnum _langEnum;
    public string _KeySet = "";

    protected override void Start()
    {
        if (GetComponent<Label>() is not { } label) return;
        if (_langEnum == LangEnum.Lang1) label.Text = UiText.GetLang1(_KeySet);
        else if (_langEnum == LangEnum.Lang2) label.Text = UiText.GetLang2(_KeySet);
    }
}

/// <summary>A hidden tap counter: ten taps, each within 2 s of the one before, reveal <see cref="show"/>.</summary>
public sealed class MakeMyProject : Behaviour
{
    public const int TapsNeeded = 10;
    public const float Window = 2;

    public GameObject? show;
    public int itime;
    public float fdt = Window;

    public void MakePj()
    {
        itime++;
        fdt = Window;
        if (itime >= TapsNeeded) show?.SetActive(true);
    }

    protected override void Update()
    {
        if (itime == 0) return;
        fdt -= World.Time.UnscaledDeltaTime;
        if (fdt <= 0) itime = 0;
    }
}

/// <summary>A layout description for templates; it does nothing itself.</summary>
public sealed class CloneObj : Behaviour
{
    public GameObject? parent;
    public GameObject? clone;
    public int x_max;
    public int y_max;
    public float jx = 1;
    public string GameObjName = "obj_";
}
