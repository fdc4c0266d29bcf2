namespace Mossgrove.Desktop;

/// <summary>A second copy of the game was started on a data folder that another copy holds.</summary>
public sealed class DataFolderInUseException(string message) : Exception(message);
