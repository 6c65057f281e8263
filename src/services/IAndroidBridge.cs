namespace Updrop.ServiceContracts;

/// <summary>The way into the Android runtime. Its failures are exceptions, and pass to the caller.</summary>
public interface IAndroidBridge
{
    /// <param name="name">The class's binary name, such as <c>android.os.Build$VERSION</c>.</param>
    IAndroidClass OpenClass(string name);
}

/// <summary>A class of the Android runtime, held until this is disposed.</summary>
public interface IAndroidClass : IDisposable
{
    T GetStatic<T>(string field);
}
