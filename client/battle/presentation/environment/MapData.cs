using Client.Battle.Presentation.Views;
using Engine;
using Lockstep.Maps;

namespace Client.Battle.Presentation.Environment;

/// <summary>
/// The map's reference data for the battle: its simulation map, the positions of the heroes the local side may see,
/// and the map's music, which fades out at game over.
/// </summary>
public sealed class MapData : MonoBehaviour
{
    public Map? Asset;

    /// <summary>The map music's source, on this object at the world origin.</summary>
    public AudioSource? mapAudio;

    /// <summary>Volume the music loses per second of frame time, each tenth of a second, once the game is over.</summary>
    public float gameoverSoundFadeSpeed = 1f;

    /// <summary>Starts the map's music, looping, through the battle's music group; with music switched off it stays silent.</summary>
    public void PlayMusic(AudioClip? music, AudioMixerGroup? output, bool musicOn)
    {
        transform.position = Vector3.zero;
        mapAudio ??= GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        mapAudio.playOnAwake = false;
        mapAudio.outputAudioMixerGroup = output;
        mapAudio.clip = music;
        mapAudio.loop = true;
        mapAudio.volume = musicOn ? 1f : 0f;
        if (music is not null && musicOn)
            mapAudio.Play();
    }

    /// <summary>The game is over: the music fades out.</summary>
    public void OnGameOver()
    {
        if (mapAudio is not null && mapAudio)
            StartCoroutine(FadeMusic(mapAudio));
    }

    private System.Collections.IEnumerator FadeMusic(AudioSource music)
    {
        while (music && music.volume > 0f)
        {
            music.volume = Math.Max(0f, music.volume - Time.deltaTime * gameoverSoundFadeSpeed);
            yield return new WaitForSeconds(0.1f);
        }
        yield return null;
        if (music)
            music.Stop();
    }

    /// <summary>Half the width and depth of the ground the map covers, round its centre at the origin; zero without a map.</summary>
    public Vector2 MapBoundary => Asset is null ? Vector2.zero : new Vector2(Asset.Area.Max.X.AsFloat, Asset.Area.Max.Y.AsFloat);
    public List<PlayerEntity> listPlayer = [];
    public int totalPlayer;
    public readonly Vector4[] positions = new Vector4[12];
    public int index;

    public void InitLocalPlayer(List<PlayerEntity> listplayer)
    {
        listPlayer = listplayer;
        totalPlayer = listplayer.Count;
    }

    /// <summary>Allies always count; enemies unless invisible; at most twelve.</summary>
    public void OnUpdate()
    {
        index = 0;
        foreach (var hero in listPlayer)
        {
            if (index >= positions.Length)
                break;
            if (!hero || (!hero.isTeamWithMain && hero.heroStatsEngine.IsInvisible))
                continue;
            positions[index++] = new Vector4(hero.MyPosition.x, hero.MyPosition.y, hero.MyPosition.z, 0f);
        }
    }
}
