namespace Assets.NetworkKostrel.Kernel;

/// <summary>A misuse of the remote database, or a reply that it cannot use.</summary>
public class NKostrelGeneralException(string message) : Exception(message);

/// <summary>The server says that the session has ended.</summary>
public class NKostrelSessionExpired : Exception;

/// <summary>The server refused a lock or an index request; the message is its reply line.</summary>
public class NKostrelLockError(string message) : Exception(message);

/// <summary>An operation of the file-based database that the remote one does not offer.</summary>
public class NKostrelNotSupportedException(string message) : Exception(message);
