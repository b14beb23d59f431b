namespace Server;

/// <summary>The <c>error</c> of a refusal. The client gives a meaning of its own only to the values from 150 up.</summary>
public enum ErrorCode
{
    /// <summary>A field is missing, of the wrong type or out of range.</summary>
    BadRequest = 1,

    /// <summary>The message type is not one the server knows.</summary>
    UnknownMessage = 2,

    /// <summary>The request is not scrambled with the key issued to its open id.</summary>
    WrongKey = 3,

    /// <summary>The message is answered only in debug mode.</summary>
    DebugOnly = 4,

    /// <summary>The message belongs to a feature that this server does not run.</summary>
    NotOffered = 5,

    /// <summary>The server failed; nothing was changed.</summary>
    ServerFault = 6,

    /// <summary>The server has as much work under way as its memory allows; the message may be sent again.</summary>
    Busy = 7,

    /// <summary>The request is longer than any record of its message type.</summary>
    TooLarge = 8,

    /// <summary>An id names nothing of the kind asked for.</summary>
    NoSuchThing = 10,

    /// <summary>The field or species is still locked.</summary>
    Locked = 11,

    /// <summary>The field, pot or lock is not in a state that allows the action.</summary>
    WrongState = 12,

    /// <summary>The player cannot pay.</summary>
    NotEnoughCoins = 13,

    /// <summary>The depot does not hold the goods.</summary>
    NotEnoughItems = 14,

    /// <summary>The day's allowance is used up, or it is too soon.</summary>
    LimitReached = 15,

    /// <summary>The reward has not been earned, or was paid before.</summary>
    NotEarned = 16,

    /// <summary>The server has not recorded a wallet binding for this player.</summary>
    NotBound = 17,

    /// <summary>The player may not log in.</summary>
    RiskyPlayer = 150,

    /// <summary>The player's channel may not log in.</summary>
    ChannelClosed = 151,

    /// <summary>The login does not carry the secret of the install the player belongs to.</summary>
    WrongInstall = 152,

    /// <summary>The messaging wallet is bound to another player, or this player to another wallet.</summary>
    WalletTaken = 153,

    /// <summary>As many players as the server lets take an install secret in a minute have done so.</summary>
    TooManyNewPlayers = 154,

    /// <summary>The install secret belongs to as many players as an install may have.</summary>
    InstallFull = 155,

    /// <summary>The pot is locked.</summary>
    PotLocked = 1001,

    /// <summary>The pot is in use.</summary>
    PotBusy = 1002,

    /// <summary>The recipe is locked.</summary>
    DishLocked = 1003,
}
