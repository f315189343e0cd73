namespace Wheelhouse.Engine.Raylib;

static class StableSort
{
    /// <summary>
    /// Insertion sort: allocation-free (List.Sort with a comparer makes a delegate each call) and quick on the short,
    /// nearly sorted lists the renderer keeps from frame to frame.
    /// </summary>
    public static void InPlace<T>(List<T> list, IComparer<T> comparer)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
