using Engine;

namespace Client.Foundation.UI.Kit;

/// <summary>Keeps a world-space UI element facing the way the battle camera looks, or lying flat.</summary>
public sealed class UIBillboard : MonoBehaviour
{
    public bool isFaceToCamera { get; set; } = true;

    public Transform? camTrans { get; private set; }

    public Transform? trans { get; private set; }

    protected override void Awake() => trans = transform;

    /// <summary>The battle view hands each billboard its camera; until then it keeps its facing.</summary>
    public void SetAnotherCam(Transform cameraTransform) => camTrans = cameraTransform;

    protected override void Update()
    {
        if (isFaceToCamera && camTrans is not null)
        {
            var rotation = camTrans.rotation;
            transform.LookAt(transform.position + rotation * Vector3.forward, rotation * Vector3.up);
        }
        else if (!isFaceToCamera)
            transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        var scale = transform.localScale;
        transform.localScale = new Vector3(Math.Abs(scale.x), scale.y, Math.Abs(scale.z));
        var position = transform.localPosition;
        transform.localPosition = new Vector3(position.x, 0f, position.z);
    }
}
