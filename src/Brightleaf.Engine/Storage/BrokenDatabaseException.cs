namespace Brightleaf.Engine.Storage;

/// <summary>The file is there but is not a settings database this game can read.</summary>
internal sealed class BrokenDatabaseException(string reason, Exception? inner = null) : Exception(reason, inner);
