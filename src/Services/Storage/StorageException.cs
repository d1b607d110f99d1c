namespace Velmora.Services.Storage;

/// <summary>A value could not be loaded, saved or removed. Stored values log it and carry on.</summary>
public class StorageException : Exception
{
    public StorageException(Exception cause) : base(cause.Message, cause)
    {
    }

    public StorageException(string message, Exception? cause = null) : base(message, cause)
    {
    }
}
