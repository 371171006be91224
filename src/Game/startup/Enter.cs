using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Startup;

/// <summary>
/// The loading scene's driver. After 0.05 s it starts the platform and the tables; once the save
/// data is ready (or the adapter's waiting time is up) every data module runs its start-up
/// checks, and only then does the main scene load, unseen. The bar fills at 0.1 a second and
/// holds at 0.9 until that load is done, then runs on at 2 a second; the main scene is shown
/// and the game entered in the frame the bar is full. A table or scene that fails to load stops
/// start-up with an error line on the screen.
/// </summary>
public sealed class Enter : Behaviour
{
    public const float PlatformStartDelay = 0.05f;
    public const float StartFillSpeed = 0.1f;
    public const float LoadedFillSpeed = 2f;
    public const float WaitingFill = 0.9f;
    public const int FrameRate = 60;
    public const string SceneExtension = ".scene";

    public string loadSceneName = "";
    public RectTransform? _loading;
    public Label? errorLine;

    public float loadingMaxWidth;
    public System.Numerics.Vector2 loadingSize;
    public float _curFillAmount;
    public float targetFillAmount;
    public float curAddFillScale;
    public float fdtNext = PlatformStartDelay;
    public bool isPlatforOK;
    public float getBassFdt;
    public bool nextScene = true;

    private SceneLoadHandle? _sceneHandle;

    public StartupSteps Steps { get; set; } = StartupSteps.Default;

    /// <summary>The error shown on the loading screen, or null.</summary>
    public string? ErrorText { get; private set; }

    protected override void Awake()
    {
        if (_loading is { IsAlive: true } bar)
        {
            loadingMaxWidth = bar.Size.X;
            loadingSize = bar.Size;
        }
        curAddFillScale = StartFillSpeed;
        SetJindu(0);
        FontIconManager.instance.Init();
        World.Time.TargetFrameRate = FrameRate;
        AAManager.Instance();
        _curFillAmount = 0;
        targetFillAmount = WaitingFill;
    }

    protected override void Update()
    {
        float deltaTime = World.Time.DeltaTime;
        StartPlatform(deltaTime);
        MoveBar(deltaTime);
        WaitForSaveData(deltaTime);
    }

    /// <summary>Shows a fraction on the bar, at most a full one.</summary>
    public void SetJindu(float fraction)
    {
        if (_loading is not { IsAlive: true } bar) return;
        if (fraction > 1) fraction = 1;
        _curFillAmount = fraction;
        bar.SetWidth(fraction * loadingMaxWidth);
    }

    /// <summary>Starts the main-scene load (for the scene's controls).</summary>
    public void LoadSceneAsync(string name) => StartCoroutine(Load(name));

    /// <summary>Restarts the platform, which loads this scene again; nothing before the platform is up.</summary>
    public void ResetStart()
    {
        if (isPlatforOK) Steps.SdkRestart();
    }

    private void StartPlatform(float deltaTime)
    {
        if (fdtNext <= 0) return;
        fdtNext -= deltaTime;
        if (fdtNext > 0) return;
        fdtNext = 0;
        try
        {
            Steps.InitPlatform(() =>
            {
                curAddFillScale = StartFillSpeed;
                isPlatforOK = true;
                PrefetchFightFigures();
            });
        }
        catch (Exception e)
        {
            Log.Error("the platform failed to start: " + e);
            ShowError(StartupText.Format(StartupText.PlatformErrorKey, e.Message));
            return;
        }
        if (!isPlatforOK) ShowError(StartupText.Format(StartupText.TableErrorKey, Steps.TableLoadError() ?? "?"));
    }

    // Only a head start: the scene build reads whatever this did not.
    private void PrefetchFightFigures()
    {
        try { Steps.PrefetchFightFigures(World); }
        catch (Exception e) { Log.Error("the fight's figures could not be read ahead: " + e.Message); }
    }

    private void MoveBar(float deltaTime)
    {
        if (_curFillAmount >= targetFillAmount) return;
        float fill = _curFillAmount + deltaTime * curAddFillScale;
        if (fill >= targetFillAmount)
        {
            if (targetFillAmount != 1) fill = targetFillAmount;
            else
            {
                EnterGame();
                fill = 1;
            }
        }
        _curFillAmount = fill;
        SetJindu(fill);
    }

    private void WaitForSaveData(float deltaTime)
    {
        if (!isPlatforOK) return;
        bool ready = Steps.IsReady();
        getBassFdt += deltaTime;
        float waitingTime = Steps.GetWatingDataTime();
        if (!(ready || getBassFdt >= waitingTime) || !nextScene) return;
        nextScene = false;
        getBassFdt = 0;
        try { Steps.CtorLastCheck(); }
        catch (Exception e) { Log.Error("the data modules' start-up checks failed: " + e); }
        LoadSceneAsync(loadSceneName);
    }

    private IEnumerator Load(string name)
    {
        Steps.LoadScene(World, SceneAddress.Prefix + name + SceneExtension, OnSceneLoaded);
        yield return null;
    }

    private void OnSceneLoaded(SceneLoadHandle handle)
    {
        if (!IsAlive) return;
        if (!handle.Succeeded)
        {
            Log.Error("the main scene \"" + handle.SceneName + "\" failed to load; start-up stops on the loading screen");
            ShowError(StartupText.Format(StartupText.SceneErrorKey, handle.SceneName));
            return;
        }
        _sceneHandle = handle;
        targetFillAmount = 1;
        curAddFillScale = LoadedFillSpeed;
    }

    private void EnterGame()
    {
        _sceneHandle?.Activate();
        Steps.GameEnterOk();
    }

    private void ShowError(string text)
    {
        ErrorText = text;
        if (errorLine is not { IsAlive: true } line) return;
        line.Text = text;
        line.GameObject.SetActive(true);
    }
}
