namespace Backlot.Game;

/// <summary>The backend clients to build; the first is the game's own.</summary>
public class WispNetterDefinitions : Asset
{
    /// <summary>Name under which the definitions are registered with the resources.</summary>
    public const string kResourcePath = "WispNetterDefinitions";

    /// <summary>The clients; the first is the game's own.</summary>
    public List<WispNetter> WispNetters = [];

    public virtual int GetWispNetterCount() => WispNetters.Count;

    public virtual WispNetter? GetWispNetter(int index) => WispNetters.ElementAtOrDefault(index);

    /// <summary>One client's name, nodes and defaults.</summary>
    public sealed class WispNetter
    {
        /// <summary>Name by which the client is found.</summary>
        public required string Name;

        /// <summary>Seconds allowed for each transfer; 0 or less for no limit.</summary>
        public float RequestTimeout = -1;

        /// <summary>Addresses of the development backend's nodes, tried in order.</summary>
        public List<string> DevSeedAddresses = [];

        /// <summary>Addresses of the live backend's nodes, tried in order.</summary>
        public List<string> LiveSeedAddresses = [];

        /// <summary>Used by every send that names no options of its own.</summary>
        public BasicWispNetter.Options Options = new();

        [NotCloned]
        public AuthenticatedWispNetter? m_WispNetter { get; private set; }

        public void Init(WispNetterManager manager) =>
            m_WispNetter = new AuthenticatedWispNetter([.. manager.UseDevServer ? DevSeedAddresses : LiveSeedAddresses], Options)
            {
                ClientBuildType = manager.ClientBuildType,
                ClientVersion = manager.AppVersion,
                EncryptionEnabled = manager.UsingEncryption,
                RequestTimeout = RequestTimeout,
            };
    }
}
