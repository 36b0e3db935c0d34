using System.Collections;
using Client.Bundles;
using Client.Foundation.Core;
using Engine;
using Constant = Client.Foundation.Util.Constant;

namespace Client.Startup;

/// <summary>
/// The first scene's splash: a full-screen logo while "PreLoading" loads underneath; after 3 s it hands over as soon
/// as the core bundles are in, and from 5 s on as soon as the bundle manager exists. It outlives its scene, so the
/// menu can be built under it and shows the moment it hands over.
/// </summary>
public sealed class ShowSplash : MonoBehaviour, IScreenLayer
{
    public float logoFullScreenScale = 0.8f;
    public Texture2D? texture;
    public float time;
    public float timeMin = 3f;
    public float timeMax = 5f;
    public bool isShowLogo = true;

    /// <summary>Draws over everything else while the splash shows.</summary>
    public int SortingOrder => 1000;

    protected override void OnEnable() => EngineHost.Current.Rendering.AddScreenLayer(this);

    protected override void OnDisable() => EngineHost.Current.Rendering.RemoveScreenLayer(this);

    protected override void Start() => StartCoroutine(Begin());

    private IEnumerator Begin()
    {
        // Plain lines (traces) stay out of a player's log unless asked for; warnings and errors still reach it.
        var log = EngineHost.Current.Log;
        if (!log.EchoInfoToStdout)
            log.Filter = LogType.Warning;
        time = Time.realtimeSinceStartup;
        timeMin = time + 3f;
        timeMax = time + 5f;
        isShowLogo = true;
        // The menu replaces every scene when it loads; the splash stays on top until its own hand-over.
        DontDestroyOnLoad(gameObject);
        yield return new WaitForEndOfFrame();
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
    }

    /// <summary>True while a splash still covers the screen: what a player must see from its start waits for it.</summary>
    public static bool IsShowing() => FindObjectOfType<ShowSplash>() is { isShowLogo: true };

    protected override void Update()
    {
        if (!isShowLogo)
            return;
        var now = Time.realtimeSinceStartup;
        if (now < timeMin || !AssetBundleManager.IsAlive)
            return;
        if (!GameSignals.IsAssetBundleDoneLoadCore && now < timeMax)
            return;
        isShowLogo = false;
        Destroy(gameObject);
        if (!SceneManager.GetSceneByName(Constant.SCENE_NAME_LOGO).isLoaded)
            return;
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(Constant.SCENE_NAME_PRELOADING));
        SceneManager.UnloadSceneAsync(Constant.SCENE_NAME_LOGO);
    }

    /// <summary>The logo's rectangle on a W × H screen: centred, from min(W, H), scaled by the given factor.</summary>
    public static Rect LogoRect(float width, float height, float scale)
    {
        var m = Math.Min(width, height);
        var rect = new Rect((width - m) * 0.25f, (height - m) * 0.25f, (width + m) * 0.5f, (height + m) * 0.5f);
        var center = rect.center;
        var size = new Vector2(rect.width * scale, rect.height * scale);
        return new Rect(center.x - size.x / 2f, center.y - size.y / 2f, size.x, size.y);
    }

    public void DrawScreen(IDraw2D draw)
    {
        if (!isShowLogo)
            return;
        draw.FillRect(new Rect(0, 0, draw.Width, draw.Height), Color.black);
        var rect = LogoRect(draw.Width, draw.Height, logoFullScreenScale);
        if (texture is not null)
        {
            var fit = Math.Min(rect.width / texture.width, rect.height / texture.height);
            var size = new Vector2(texture.width * fit, texture.height * fit);
            draw.DrawTexture(texture, new Rect(rect.center.x - size.x / 2f, rect.center.y - size.y / 2f, size.x, size.y), new Rect(0f, 0f, 1f, 1f), Color.white);
            return;
        }
        SplashArt.Draw(draw, rect);
    }
}
