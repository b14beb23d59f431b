namespace Game.Framework;

/// <summary>The value of one setting, held in the member of its type.</summary>
public struct SettingField
{
    public int IntValue;
    public float FloatValue;
    public bool BoolValue;
    public string? StringValue;
}
