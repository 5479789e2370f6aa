namespace Aisles.Platform.Storage;

/// <summary>The file is a database, but not one the store can use.</summary>
internal sealed class UnreadableDatabaseException(string reason) : Exception(reason);
