namespace WispNetClient.Fernholt.FacebookClan;

/// <summary>A team's badge; it travels by name.</summary>
public enum TeamIcon
{
    STANDARD = -1, ALBANIA, ALGERIA, ARGENTINA, AUSTRALIA, AUSTRIA, BELGIUM, BOLIVIA, BOSNIAANDHERZEGOVINA, BRAZIL, CAMEROON,
    CANADA, CHILE, CHINA, COLOMBIA, COSTARICA, CROATIA, CZECHREPUBLIC, DENMARK, ECUADOR, EGYPT, ENGLAND, FINLAND, FRANCE,
    GERMANY, GHANA, GREECE, HAITI, HOLLAND, HONDURAS, HUNGARY, ICELAND, INDIA, IRAN, ISRAEL, ITALY, IVORYCOAST, JAMAICA,
    JAPAN, MEXICO, NIGERIA, NORTHERNIRELAND, NORWAY, PANAMA, PARAGUAY, PERU, PHILIPPINES, POLAND, PORTUGAL, REPOFIRELAND,
    ROMANIA, RUSSIA, SAUDIARABIA, SCOTLAND, SLOVAKIA, SOUTHKOREA, SPAIN, SWEDEN, SWITZERLAND, THAILAND, TURKEY, UKRAINE,
    URUGUAY, USA, VENEZUELA, VIETNAM, WALES, _BADGE_COUNT,
}

/// <summary>What a team notification reports.</summary>
public enum NotificationType
{
    Unknown = -1, PlayerAccepted, PlayerKicked, PlayerMVPPromo, PlayerMVPDemo, PlayerCaptainPromo, TeamPromo, TeamDemo,
    PlayerPromo, PlayerDemo, EventReward,
}

/// <summary>One team.</summary>
public class TeamData : WispNetObject
{
    public string? uid;
    public string? name;
    public string? captain;
    public string? mvp;
    public bool locked;
    public int score;
    public int lockLevel;
    public string? rawIcon;
    public int rawColour;
    public TeamPlayerData[]? members;

    public WireColour colour => WireColour.Unpack(rawColour);

    public TeamIcon icon => EnumNames.Parse(rawIcon, TeamIcon.STANDARD);
}

/// <summary>One player as the team service knows them.</summary>
public class TeamPlayerData : WispNetObject
{
    public string? uid;
    public string? name;
    public string? fbid;
    public string? image;
    public int score;
    public int goals;
    public int trophies;
    public int oneVsOneWins;
    public int bestRunGoals;
    public double badgeExpiry;
    public string? shinpads;
    public TeamPlayerStats[]? stats;

    public bool hasEventBadge => badgeExpiry > (WireHost.UtcNow() - DateTime.UnixEpoch).TotalSeconds;
}

/// <summary>A goals figure kept with the player.</summary>
public sealed class TeamPlayerStats : WispNetObject
{
    public int goals;
}

/// <summary>A player the captain may invite.</summary>
public sealed class InvitablePlayerData : TeamPlayerData
{
    public bool alreadyInvited;
}

/// <summary>An invitation the player received: the inviting team and the uid of its captain.</summary>
public sealed class TeamInvitation : WispNetObject
{
    public TeamData? team;
    public string? captain;
}

/// <summary>A join request a captain received: the asking player, the team uid and the captain's uid.</summary>
public sealed class TeamAccessRequest : WispNetObject
{
    public TeamPlayerData? user;
    public string? team;
    public string? captain;
}

/// <summary>One team notification.</summary>
public sealed class Notification : WispNetObject
{
    public string? uid;
    public string? rawType;
    public string? target;
    public string? extra;
    public long timestamp;

    public NotificationType type => EnumNames.Parse(rawType, NotificationType.Unknown);
}
