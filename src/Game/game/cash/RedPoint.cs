namespace Game.Cash;

/// <summary>The count behind a button's badge: -1 while unknown, shown above 0, announced whenever it changes.</summary>
internal sealed class RedPoint(EventDefine changed)
{
    public int Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Modules.Events.Dispatch(changed, value);
            }
        }
    } = -1;
}
