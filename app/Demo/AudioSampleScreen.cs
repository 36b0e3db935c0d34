/*
 * Builds a panel in Start and then redraws a level meter in every Update. Start lays out two
 * volume switches, one button for each row of Effects and the row of bars, and only then starts
 * the music that the meter measures. The switches write to the shared AudioManager, and Update
 * reads that manager's music source back, so the two halves meet only through it. Start must have
 * filled the bars array before Update runs, since Update resizes each entry without a null check.
 */
using Client.Foundation.Audio;
using Client.Foundation.Localisation;
using Engine;
using Engine.UI;

namespace App.Demo;

/// <summary>The sound settings panel of the audio sample; it starts the home music and greets with an effect.</summary>
public sealed class AudioSampleScreen : MonoBehaviour
{
    private const int Bars = 24;
    private static readonly Color Card = new(0.16f, 0.2f, 0.3f);
    private static readonly Color Accent = new(0.98f, 0.75f, 0.25f);

    /// <summary>
    /// Captions are functions, not strings, so the text is looked up when Start builds the buttons
    /// and not when this static table is initialised.
    /// </summary>
    private static readonly (MenuSfxType Kind, Color Color, Func<string> Caption)[] Effects =
    [
        (MenuSfxType.snd_gui_coin_solo, new Color(1f, 0.8f, 0.2f), () => LocalizeDrelMgr.GetWork(ELDrel.SH_COIN)),
        (MenuSfxType.snd_gui_gem_solo, new Color(0.35f, 0.85f, 1f), () => LocalizeDrelMgr.GetWork(ELDrel.SH_GEM)),
        (MenuSfxType.snd_gui_opencard_legendary, new Color(0.95f, 0.5f, 0.3f), () => LocalizeDrelMgr.GetWork(ELDrel.SH_RARE_2)),
        (MenuSfxType.snd_gui_purchase_success, new Color(0.4f, 0.85f, 0.5f), () => LocalizeDrelMgr.GetWork(ELDrel.SH_PURCHASED)),
        (MenuSfxType.snd_gui_unableaction, new Color(0.85f, 0.4f, 0.5f), () => LocalizeVubMgr.GetWork(ELVub.ST_ACTION_REFUSED)),
    ];

    private static readonly Color CaptionInk = new(0.08f, 0.1f, 0.16f);

    private readonly Image[] bars = new Image[Bars];
    /// <summary>
    /// Its length sets how many samples one bar covers: 24 bars of 256 span 6,144 samples from the
    /// play position.
    /// </summary>
    private readonly float[] window = new float[256];

    protected override void Start()
    {
        var panel = UiFactory.Panel(transform, "Panel", new Vector2(900f, 560f), Card, 26f);
        UiFactory.Label(panel.transform, "Title", LocalizeVubMgr.GetWork(ELVub.ST_TITLE), 44, new Vector2(800f, 60f), new Vector2(0f, 225f), TextAnchor.MiddleCenter).color = Color.white;
        Switch(panel.transform, ELVub.ST_MUCSIC, 130f, on => AudioManager.Instance.CurrentVolumeMusic = on ? 1f : 0f);
        Switch(panel.transform, ELVub.ST_SOUNDFX, 45f, on => AudioManager.Instance.CurrentVolumeFx = on ? 1f : 0f);
        for (var i = 0; i < Effects.Length; i++)
        {
            // Five buttons 160 apart starting at -320 end at 320, so the row is centred; a sixth
            // effect would need a new start or step.
            var (kind, color, caption) = Effects[i];
            // Dark ink reads on every one of the light effect colours.
            var button = UiFactory.Button(panel.transform, kind.ToString(), caption(), new Vector2(150f, 90f), color, new Vector2(-320f + i * 160f, -50f), CaptionInk);
            button.GetComponentInChildren<Text>()!.fontSize = 22;
            button.gameObject.AddComponent<SFXPlaySound>().audioType = kind;
        }
        for (var i = 0; i < Bars; i++)
        {
            bars[i] = UiFactory.Panel(panel.transform, "Bar" + i, new Vector2(24f, 8f), Accent, 4f, new Vector2(-368f + i * 32f, -245f));
            // With the pivot on the bottom edge, the heights set in Update grow upward from a
            // fixed base line.
            bars[i].rectTransform.pivot = new Vector2(0.5f, 0f);
        }
        AudioManager.Instance.PlayMusic(MenuMusicType.snd_music_gui_1, false, true);
        AudioManager.Instance.PlayFX(MenuSfxType.snd_gui_touch_openevent);
    }

    /// <summary>
    /// Builds one captioned row whose toggle starts on. The callback is attached after the toggle
    /// is made and runs on a change of value, so building the row leaves the volume as it was. The
    /// on and off texts are looked up once and captured for later flips.
    /// </summary>
    private static void Switch(Transform parent, ELVub caption, float y, Action<bool> changed)
    {
        var row = UiFactory.Panel(parent, caption.ToString(), new Vector2(800f, 70f), new Color(0.21f, 0.26f, 0.38f), 16f, new Vector2(0f, y));
        UiFactory.Label(row.transform, "Caption", LocalizeVubMgr.GetWork(caption), 30, new Vector2(460f, 60f), new Vector2(-150f, 0f)).color = Color.white;
        var on = LocalizeVubMgr.GetWork(ELVub.ST_ON);
        var off = LocalizeVubMgr.GetWork(ELVub.ST_OFF);
        var toggle = UiFactory.Toggle(row.transform, "Switch", on, new Vector2(200f, 50f), true, Accent, new Vector2(270f, 0f));
        var label = toggle.GetComponentInChildren<Text>();
        if (label is not null)
            label.color = Color.white;
        toggle.onValueChanged.AddListener(value =>
        {
            if (label is not null)
                label.text = value ? on : off;
            changed(value);
        });
    }

    // The meter reads the music clip around its play position, so it moves with the sound even without a device.
    protected override void Update()
    {
        var source = AudioManager.IsAlive ? AudioManager.Instance.musicSource : null;
        var clip = source?.clip;
        var playing = source is not null && source.isPlaying && clip is not null;
        for (var i = 0; i < Bars; i++)
        {
            var level = 0f;
            if (playing)
            {
                // Each bar starts 256 samples after the one before: at 2 s into a 44,100 Hz clip,
                // bar 3 starts at 88,200 + 768 = 88,968.
                var start = Math.Max(0, (int)(source!.time * clip!.frequency) + i * window.Length);
                var data = clip.Data;
                // Near the end of the clip the later bars start past the data; their loop does not
                // run and they drop to the resting height.
                for (var k = 0; k < window.Length && start + k < data.Length; k++)
                    level = Math.Max(level, MathF.Abs(data[start + k]));
                level *= source.volume;
            }
            // A peak of 0.25 gives 8 + 110 * 0.5 = 63 units; from 0.5 upward the bar stays at its
            // full 118.
            bars[i].rectTransform.sizeDelta = new Vector2(24f, 8f + 110f * Math.Clamp(level * 2f, 0f, 1f));
        }
    }
}
