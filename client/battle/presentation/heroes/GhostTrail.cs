using Client.Battle.Presentation.Views;
using Engine;

namespace Client.Battle.Presentation.Heroes;

/// <summary>The after-image trail of a hero that has one: how many images, how far apart and how long each lasts.</summary>
public sealed class HeroGhostLook
{
    public int quantity { get; init; } = 4;
    public float distance { get; init; } = 1f;
    public float timeAlive { get; init; } = 0.2f;
    public string colorAlly { get; init; } = "#66b3ff";
    public string colorEnemy { get; init; } = "#ff6659";
}

/// <summary>
/// One after-image: a still copy of the model's pieces where the hero was, in one colour, fading out over its time.
/// The copy is made once and re-posed each time the image is dropped.
/// </summary>
public sealed class GhostComponent
{
    public float timeAlive = 0.2f;
    public float curTime;
    public float x;
    public bool isActive;
    public Color colorAlly = new(0.4f, 0.7f, 1f, 1f);
    public Color colorEnemy = new(1f, 0.4f, 0.35f, 1f);
    public Color startColor;
    public GameObject? meshxxx;
    private readonly List<(Transform Piece, MeshRenderer Source)> _pieces = [];
    private Material? _material;

    public float Alpha => _material?.color.a ?? 0f;

    public void SetUp(bool isAlly) => startColor = isAlly ? colorAlly : colorEnemy;

    /// <summary>Drops the image at the hero's place and turn, copying the pieces as they stand now.</summary>
    public void Setup(Vector3 position, Vector3 eulerAngles, HeroModel model)
    {
        _material ??= new Material("Transparent");
        _material.color = startColor;
        if (meshxxx is null)
        {
            meshxxx = new GameObject("Ghost");
            foreach (var source in model.Renderers)
            {
                var piece = new GameObject(source.name);
                piece.transform.SetParent(meshxxx.transform, false);
                piece.AddComponent<MeshFilter>().sharedMesh = source.GetComponent<MeshFilter>()?.sharedMesh;
                piece.AddComponent<MeshRenderer>().sharedMaterial = _material;
                _pieces.Add((piece.transform, source));
            }
        }
        // The pieces are kept relative to the dropping place and turn, so the copy stands as the hero stood.
        var turn = Quaternion.Euler(eulerAngles);
        var back = Quaternion.Inverse(turn);
        meshxxx.transform.SetPositionAndRotation(position, turn);
        foreach (var (piece, source) in _pieces)
        {
            piece.localPosition = back * (source.transform.position - position);
            piece.localRotation = back * source.transform.rotation;
            piece.localScale = source.transform.lossyScale;
            piece.gameObject.SetActive(source.enabled && source.gameObject.activeInHierarchy);
        }
        meshxxx.SetActive(true);
        curTime = 0f;
        x = 0f;
        isActive = true;
    }

    public void DoUpdate(float dt)
    {
        curTime += dt;
        x = timeAlive > 0f ? curTime / timeAlive : 1f;
        if (x >= 1f)
        {
            isActive = false;
            SetAlpha(0f);
            meshxxx?.SetActive(false);
            return;
        }
        SetAlpha(Math.Clamp(1f - x, 0f, 1f));
    }

    private void SetAlpha(float alpha)
    {
        if (_material is not null)
            NewPlayerComponent.SetAlpha(_material, alpha);
    }
}

/// <summary>Drops after-images behind a moving hero while showing, one each time it has gone <see cref="distance"/> further.</summary>
public sealed class GhostController
{
    public int quantity = 4;
    public float distance = 1f;
    public float manitudeSqr;
    public readonly List<GhostComponent> arrGhost = [];
    public HeroModel? shadowRender;
    public Transform? playerTranform;
    public bool showCommand;
    public bool hideConmand;
    public int index;
    public Vector3 curPos;

    public static GhostController? Create(HeroGhostLook? look) => look is null
        ? null
        : new GhostController { quantity = look.quantity, distance = look.distance };

    public void SetUpMeshRender(HeroModel shadow, Transform playerTran, bool isAlly, HeroGhostLook? look = null)
    {
        manitudeSqr = distance * distance;
        shadowRender = shadow;
        playerTranform = playerTran;
        // Set up again (a new side colour), the images already made are kept and recoloured.
        for (var i = 0; i < quantity; i++)
        {
            if (i < arrGhost.Count)
            {
                arrGhost[i].SetUp(isAlly);
                continue;
            }
            var ghost = new GhostComponent();
            if (look is not null)
            {
                ghost.timeAlive = look.timeAlive;
                ghost.colorAlly = HeroModelBuilder.ColourOf(new Dictionary<string, string>(), look.colorAlly);
                ghost.colorEnemy = HeroModelBuilder.ColourOf(new Dictionary<string, string>(), look.colorEnemy);
            }
            ghost.SetUp(isAlly);
            arrGhost.Add(ghost);
        }
    }

    public int Active => arrGhost.Count(g => g.isActive);

    public void DoShow()
    {
        if (playerTranform is null || quantity < 1)
            return;
        curPos = playerTranform.position;
        showCommand = true;
        index = 1;
        Place(0);
        if (index >= quantity)
            (showCommand, index) = (false, 0);
    }

    public void DoHide() => hideConmand = true;

    public void DoUpdate(float dt)
    {
        if (hideConmand)
        {
            if (quantity < 1 || arrGhost.All(g => !g.isActive))
                hideConmand = false;
        }
        else if (showCommand && playerTranform is not null)
        {
            var now = playerTranform.position;
            if ((now - curPos).sqrMagnitude > manitudeSqr)
            {
                curPos = now;
                Place(index);
                index++;
                if (index >= quantity)
                {
                    showCommand = false;
                    index = 0;
                }
            }
        }
        foreach (var ghost in arrGhost)
        {
            if (ghost.isActive)
                ghost.DoUpdate(dt);
        }
    }

    private void Place(int at)
    {
        if (shadowRender is null || at < 0 || at >= arrGhost.Count)
            return;
        arrGhost[at].Setup(playerTranform!.position, playerTranform.eulerAngles, shadowRender);
    }
}
