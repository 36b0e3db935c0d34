namespace Client.Foundation.UI.Presentation;

/// <summary>The one holder of the UI tuning constants, made on first use from the table the hub handed over.</summary>
public sealed class ParamMgr
{
    private static ParamMgr? inst { get => InstSlot.Value; set => InstSlot.Value = value; }
    private static readonly Engine.HostLocal<ParamMgr?> InstSlot = new();
    private static ConstParam? authored { get => AuthoredSlot.Value; set => AuthoredSlot.Value = value; }
    private static readonly Engine.HostLocal<ConstParam?> AuthoredSlot = new();

    private readonly ConstParam param;

    private ParamMgr(ConstParam param) => this.param = param;

    public static ParamMgr Inst => inst ??= new ParamMgr(authored ?? new ConstParam());

    public ConstParam Param => param;

    /// <summary>The configuration hub hands its authored table over when it loads, before the first use.</summary>
    public static void Init(ConstParam table)
    {
        authored = table;
        inst = null;
    }

    internal static void ResetStatics()
    {
        authored = null;
        inst = null;
    }
}
