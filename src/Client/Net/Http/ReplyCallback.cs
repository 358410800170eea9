namespace Quillane.Client.Net;

/// <summary>Told once how an operation ended, after the cache has been updated.</summary>
public delegate void ReplyCallback(bool ok, Response response);

/// <summary>The callback of an operation that hands over a value, which is zero, empty or null on failure.</summary>
public delegate void ReplyCallback<in T>(bool ok, T value, Response response);

/// <summary>The callback of an operation that hands over two values, which are zero, empty or null on failure.</summary>
public delegate void ReplyCallback<in T1, in T2>(bool ok, T1 first, T2 second, Response response);
