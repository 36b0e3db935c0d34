/*
 * Turns the authored sound records of skills into steps with their clips, taken from one bundle.
 * LoadHeader has to have opened the bundle before LoadSkillSound can build a skill that has a
 * record. The steps go into dicSoundMulti, which GetSkillSound hands out as the live dictionary,
 * not a copy, while listLoadedSkillSound remembers the skills already dealt with.
 */
using Client.Bundles;
using Engine;
using Simulation.Core;

namespace Client.Bundles.Loaders;

/// <summary>The one bundle of skill sounds, and per skill the list of sound steps its views play.</summary>
public sealed class SkillSoundAssetBundleLoader : MonoBehaviour
{
    public string assetbundlename = "skillsound";
    public string Path = "/ingame/skillsound";
    public SoundAssetType[] arrSoundSkill = [];
    public AssetBundle? soundAssetBundle;
    public List<SkillType> listLoadedSkillSound = [];
    public Dictionary<SkillType, SkillSoundStep[]> dicSoundMulti = [];

    public void LoadHeader(Action? doneCallback)
    {
        soundAssetBundle.OpenUnlessOpen(Path, assetbundlename, bundle => soundAssetBundle = bundle, doneCallback);
    }

    /// <summary>Builds a skill's steps once; before the sound bundle is open nothing is built, so a later call still builds them.</summary>
    public void LoadSkillSound(SkillType skillType)
    {
        if (listLoadedSkillSound.Contains(skillType))
            return;
        var record = Array.Find(arrSoundSkill, r => r.skillType == skillType);
        if (record is null)
        {
            // A skill without a record is marked as done too: it gets no entry in dicSoundMulti,
            // and later calls return at the top without searching again.
            listLoadedSkillSound.Add(skillType);
            return;
        }
        if (!soundAssetBundle.IsOpen())
        {
            Debug.LogError($"the skill sound bundle is not open: the sounds of skill {skillType} are built when it is");
            return;
        }
        listLoadedSkillSound.Add(skillType);
        // Steps keep the number and order of the record's sounds: three sounds, the second
        // unnamed, give three steps, the second with a null clip.
        var steps = new SkillSoundStep[record.soundType.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            var sound = record.soundType[i];
            steps[i] = new SkillSoundStep
            {
                Step = sound.stepskill,
                isLoop = sound.isLoop,
                clip = string.IsNullOrEmpty(sound.soundName) ? null : soundAssetBundle.LoadAsset<AudioClip>(sound.soundName),
            };
        }
        dicSoundMulti[skillType] = steps;
    }

    public Dictionary<SkillType, SkillSoundStep[]> GetSkillSound() => dicSoundMulti;

    public void UnloadAllAssetBundle()
    {
        // If the marks outlived the steps, LoadSkillSound would return early after a reload and
        // build nothing.
        listLoadedSkillSound.Clear();
        dicSoundMulti.Clear();
        if (soundAssetBundle.IsOpen())
            soundAssetBundle.Unload(true);
        soundAssetBundle = null;
    }
}
