using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Hosting;

/// <summary>The failures that a test has ordered.</summary>
sealed class Outages
{
    readonly List<(string Path, Refusal Answer)> planned = [];

    public void Plan(int count, string path, Refusal answer)
    {
        lock (planned)
            planned.AddRange(Enumerable.Repeat((path, answer), count));
    }

    /// <summary>Uses up the first failure that is planned for the path.</summary>
    public Refusal? Take(string path)
    {
        lock (planned)
        {
            var index = planned.FindIndex(outage => path.Contains(outage.Path, StringComparison.OrdinalIgnoreCase));
            if (index < 0)
                return null;
            var answer = planned[index].Answer;
            planned.RemoveAt(index);
            return answer;
        }
    }
}
