using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Assets.Scripts.Helpers;

/// <summary>
/// Finds an object in a span by reference, for lists of thousands of enemies searched every frame. The standard
/// search calls each element's Equals, which reads every object on the way (a cache miss per element); enemies keep
/// the default, reference equality, so comparing the references themselves finds the same element. They are
/// compared as machine words with the standard vectorised search; a garbage collection that moves objects half-way
/// could make that search miss or hit the wrong element, so a hit is confirmed by reference and anything else is
/// settled by a plain comparison loop.
/// </summary>
public static class ReferenceSearch
{
    public static int IndexOf<T>(ReadOnlySpan<T> items, T item) where T : class
    {
        var words = MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<T, nint>(ref MemoryMarshal.GetReference(items)), items.Length);
        int found = words.IndexOf(Unsafe.As<T, nint>(ref item));
        if (found >= 0 && ReferenceEquals(items[found], item)) return found;
        for (int i = 0; i < items.Length; i++)
            if (ReferenceEquals(items[i], item)) return i;
        return -1;
    }
}
