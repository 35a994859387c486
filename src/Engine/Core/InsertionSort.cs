namespace SlotKnight.Engine.Core;

/// <summary>Puts a short list in order in place, keeping equal items in the order they were in, without allocating.</summary>
public static class InsertionSort
{
    /// <param name="before">Whether the first item belongs strictly before the second; pass a static lambda, so no closure is made.</param>
    public static void Sort<T>(List<T> list, Func<T, T, bool> before)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && before(item, list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
