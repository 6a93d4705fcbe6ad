using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quobb.Art;

/// <summary>Makes each thing once, however many threads ask for it. Things are told apart by name and type.</summary>
public static class Made
{
    private static readonly ConcurrentDictionary<(Type, string), Lazy<object>> Things = new();

    /// <summary>Where slow art is kept between runs. Without one it is made anew in each.</summary>
    public static ArtCache? Cache { get; set; }

    /// <summary>The one instance of that name, so that everything that uses it shares it.</summary>
    public static T Once<T>(string name, Func<T> make)
        where T : class => (T)Things.GetOrAdd((typeof(T), name), _ => new Lazy<object>(make)).Value;

    /// <summary>
    /// Like <see cref="Once"/>, and kept on disk until the calling file, or any art source that it leads to, changes.
    /// Whatever else the result depends on must be in the name. Assets inside the result are its own copies.
    /// </summary>
    public static T Cached<T>(string name, Func<T> make, [CallerFilePath] string sourceFile = "")
        where T : Asset => Once(name, () => Cache is { } cache ? cache.Get(name, sourceFile, make) : make());
}
