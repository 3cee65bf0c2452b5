namespace WispNetClient.Fernholt.FacebookClan;

/// <summary>The backend refuses the operation from this client version until the client is updated.</summary>
public sealed class OperationFailedClientUpdateRequiredError : WispNetError;

/// <summary>The entry asked for does not exist.</summary>
public sealed class OperationFailedEntryNotFoundError : WispNetError;

/// <summary>The data clash with existing data.</summary>
public sealed class OperationFailedDuplicateDataError : WispNetError;

/// <summary>A text was refused by the backend's word filter.</summary>
public sealed class OperationFailedWordFilterRejectionError : WispNetError;

/// <summary>The team has no free place.</summary>
public sealed class NFBTeamAlreadyFullError : WispNetError;

/// <summary>The acting player lacks the captain's rights for the operation.</summary>
public sealed class OperationFailedAdminPermissionError : WispNetError;

/// <summary>A value of the request is not valid.</summary>
public sealed class OperationFailedInvalidDataError : WispNetError;

/// <summary>What the request asks for is already in effect.</summary>
public sealed class OperationFailedTargetStateAlreadyMetError : WispNetError;

/// <summary>The team's lock or entry requirement refuses the operation.</summary>
public sealed class OperationFailedTeamLockPreventionError : WispNetError;
