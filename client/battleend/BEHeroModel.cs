/*
 * Stands a hero's model at a start position and slides it to its resting place, on a timeline of
 * its own that Update advances. Awake records the resting place, so it must run before Setup
 * shifts the transform. The two effect methods return lengths in seconds, which a caller can use
 * to time what follows.
 */
using Client.Config.Catalogue;
using Client.Config.Hub;
using Client.Foundation.Localisation;
using Client.Rewards;
using Engine;
using Engine.UI;
using Simulation.Core;

namespace Client.BattleEnd;

/// <summary>A hero's model that comes up and slides to its place on a battle-end screen.</summary>
public sealed class BEHeroModel : MonoBehaviour
{
#pragma warning disable IDE1006, CA1051 // the game's member names
    public RectTransform? characterUpPos, charPos;
    public Text? txtCharacterName;
    public float moveModelForwardFactor = 1f;
    public Vector3 charFinalPosVec;
    public HeroCardModel? currCharacterModel;
    public bool isMovingModel;
#pragma warning restore IDE1006, CA1051

    private readonly Client.Rewards.Timeline _timeline = new();

    protected override void Awake() => charFinalPosVec = transform.localPosition;

    /// <summary>
    /// Unscaled time keeps the slide running at its normal pace whatever the time scale is.
    /// </summary>
    protected override void Update() => _timeline.Advance(Time.unscaledDeltaTime);

    public void Setup(HeroType hero, int skinId)
    {
        // Only x comes from the start marker; y and z keep their current values.
        if (characterUpPos is not null)
            transform.localPosition = new Vector3(characterUpPos.localPosition.x, transform.localPosition.y, transform.localPosition.z);
        currCharacterModel?.Despawn();
        currCharacterModel = HeroCardModel.Spawn(transform, hero, skinId, new Vector2(240f, 360f), Vector2.zero);
        if (currCharacterModel is not null)
            currCharacterModel.transform.localPosition -= new Vector3(0f, 0f, moveModelForwardFactor);
        if (txtCharacterName is not null)
            txtCharacterName.text = LocalizeVubMgr.GetWork(CatalogueTexts.HeroNameKey(hero));
    }

    public float PlayEffectAppear(BattleEndFlowEffectConfig cfg)
    {
        // With no model spawned the step takes no time.
        if (currCharacterModel is null)
            return 0f;
        if (charPos is not null)
            currCharacterModel.transform.localPosition = new Vector3(currCharacterModel.transform.localPosition.x, charPos.localPosition.y, currCharacterModel.transform.localPosition.z);
        return cfg.characterAppearDuration;
    }

    public float PlayEffectMove(BattleEndFlowEffectConfig cfg, float delay)
    {
        // The start is read at the call, not when the delay ends, so Setup must already have
        // placed the transform.
        var from = transform.localPosition;
        _timeline.Tween(delay, cfg.moveCharDuration, t =>
        {
            isMovingModel = t < 1f;
            // Fast start, slow finish: at t = 0.5 the factor is 1 - 0.5^5, about 0.97 of the way.
            transform.localPosition = Vector3.Lerp(from, charFinalPosVec, 1f - MathF.Pow(1f - t, 5f));
        });
        return cfg.moveCharDuration;
    }
}
