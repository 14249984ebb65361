/*
 * Copies a run of elements into a new array, and throws if the run leaves the array.
 */
namespace Kerbside.Data;

public static class ArrayExtensions
{
    public static T[] Slice<T>(this T[] array, int startIndex, int length) => array[startIndex..(startIndex + length)];
}
