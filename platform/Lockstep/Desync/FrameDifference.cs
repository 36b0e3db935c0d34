namespace Lockstep;

/// <summary>
/// Where two frames differ: the record (an entity kind, or a block such as the globals), its slot (-1 for none), the
/// field's path inside the record, and the value on each side as text.
/// </summary>
public sealed record FrameDifference(string Record, int Slot, string Field, string Value, string OtherValue)
{
    public override string ToString() =>
        (Slot < 0 ? Record : Record + " " + Slot) + ", " + Field + ": " + Value + " here, " + OtherValue + " there";
}
