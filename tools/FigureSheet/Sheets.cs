/*
 * Composes the sheets that the command line offers. Each method repeats one cycle: put figures,
 * places or plaques on the studio's set, take a picture, paste it into a Sheet. Taking the picture
 * also clears the set, so everything has to be stood up again for the next one. Sheet widths are
 * chosen to match the picture widths, which is what makes the rows line up.
 */
namespace Quillane.FigureSheet;

/// <summary>The contact sheets by which the 3D art is judged.</summary>
static class Sheets
{
    static readonly Color s_paper = Color.Hex(0x8C9CC8);

    /// <summary>
    /// Sorted because GetFiles promises no order, while the layout and the indexing in Places
    /// depend on it. The path is relative, so the working directory must contain content.
    /// </summary>
    static string[] Keys(string folder) =>
        [
            .. Directory
                .GetFiles($"content/figures/{folder}", "*.json")
                .Select(file => Path.GetFileNameWithoutExtension(file))
                .Order(),
        ];

    /// <summary>Every heroine's illustration beside her figure, then the limiters and the enemies.</summary>
    public static Sheet Cast(Studio studio)
    {
        const int Height = 440;
        // Drawn large so that the names stay sharp, and written at the size that docs/figures.md shows.
        var sheet = new Sheet(1920) { Scale = 2 / 3f };
        // Pictures of 480 go four to a row and those of 320 below go six to a row. The figure
        // stands right of the centre to leave room for the illustration.
        foreach (string key in Keys("heroines"))
        {
            var figure = studio.Stand(key, new(0.62f, 0, 0), yaw: 197);
            // A great weapon would otherwise hang over the illustration.
            if (figure.Style == "heavy")
                figure.Object.LocalEulerAngles = new(0, 166, 0);
            studio.Add(
                new Plaque(key, figure.Glow, studio.Find<Texture>($"episodecharacterimage/figure_{key}", ".hd"))
            );
            sheet.Add(studio.Portrait(480, Height, 0.9f, 2.55f, s_paper));
        }
        foreach (string key in Keys("limiters").Concat(Keys("enemies")))
        {
            var figure = studio.Stand(key, yaw: 194);
            // The largest need wins: a height of 3 with a small radius gives 3.9 units. The
            // picture is 320 by 440, so a span of 4.1 radii is almost 3 radii wide, enough for a
            // figure 2 radii across.
            float span = Math.Max(2.6f, Math.Max(figure.Height * 1.3f, figure.Radius * 4.1f));
            studio.Add(new Plaque(key, figure.Glow, null));
            sheet.Add(studio.Portrait(320, Height, span * 0.335f, span, s_paper));
        }
        return sheet;
    }

    /// <summary>Each heroine's costumes from several sides, and some of her expressions.</summary>
    public static Sheet Costumes(Studio studio, string[] keys)
    {
        var sheet = new Sheet(1920);
        foreach (string key in keys)
        {
            // Five pictures of 288 and the face of 480 make exactly 1920, so each key fills one
            // row.
            foreach (
                var (costume, yaw) in ((string, float)[])
                    [("cloth1", 180), ("cloth1", 15), ("cloth2", 250), ("cloth3", 160), ("worn", 200)]
            )
            {
                studio.Stand($"{key}_lobby", yaw: yaw, costume: costume);
                sheet.Add(studio.Portrait(288, 480, 0.95f, 2.1f, s_paper));
            }
            // The expression follows from the key's position: the first key shows 0, the second 2,
            // and the ninth starts again at 0. A repeated key shows the same one, since IndexOf
            // finds its first place.
            studio.Stand($"{key}_lobby", yaw: 190).Express((Expression)(Array.IndexOf(keys, key) * 2 % 16));
            sheet.Add(studio.Portrait(480, 480, 1.48f, 0.8f, s_paper));
        }
        return sheet;
    }

    /// <summary>A row of moments for each clip; no names means every clip.</summary>
    public static Sheet Clips(Studio studio, string key, string[] names)
    {
        const int Moments = 10;
        var sheet = new Sheet(Moments * 200);
        // This figure only supplies the clip list and the height, and is not put on the set. Stand
        // makes a fresh one for each picture, because Shoot destroys what it photographed.
        var model =
            studio.Factory.Figure($"figures/{key}") ?? throw new ArgumentException($"There is no figure \"{key}\".");
        // Names that match no clip add no row.
        foreach (var clip in model.Clips.All.Where(clip => names is [] || names.Contains(clip.Name)))
        {
            // Ten pictures of 200 fill the width, so each clip has its own row. The times run from
            // 0 to 0.9 and leave out the end of the clip.
            for (int i = 0; i < Moments; i++)
            {
                studio.Stand(
                    key,
                    new(-0.15f, 0, 0),
                    yaw: key.EndsWith("_lobby") ? 170 : 125,
                    clip: clip.Name,
                    normalizedTime: (float)i / Moments
                );
                sheet.Add(studio.Portrait(200, 240, model.Height * 0.72f, model.Height * 1.7f, s_paper));
            }
        }
        return sheet;
    }

    /// <summary>Every place through its usual camera, with figures where they would stand.</summary>
    public static Sheet Places(Studio studio)
    {
        var sheet = new Sheet(FiguresArea.Places.Length * Screen.Width);
        var (heroines, enemies) = (Keys("heroines"), Keys("enemies"));
        string[][] waves =
        [
            ["hound", "reaver", "gigas", "phalanx", "shardling"],
            ["watcher", "shardling", "colossus", "hound", "artemis"],
            ["stigmabird", "reaver", "quorrel", "phalanx", "watcher"],
        ];
        // The first three places show a battle, one for each entry of waves; the others show a
        // ring of heroines.
        foreach (var (index, name) in FiguresArea.Places.Index())
        {
            studio.Add(studio.Factory.Place(name)!);
            if (index < waves.Length)
            {
                // Heroines at yaw 0 have their backs to the camera and face the enemies, who keep
                // the default 180. The modulo wraps the list, so the second place starts at
                // heroine 5 or begins again.
                for (int i = 0; i < 5; i++)
                {
                    studio.Stand(
                        heroines[(index * 5 + i) % heroines.Length],
                        new((i - 2) * 1.05f, 0, i % 2 == 0 ? -1.6f : -2.7f),
                        yaw: 0
                    );
                    studio.Stand(waves[index][i], new((i - 2) * 1.55f, 0, i % 2 == 0 ? 5.2f : 3.4f));
                }
                studio.Stand("aldren", new(0, 0, -3.8f), yaw: 0);
                sheet.Add(studio.Shoot(Screen.Width, Screen.Height, new(0, 5.6f, -11.6f), new(19, 0, 0), 50, s_paper));
                continue;
            }
            // Five figures stand 72 degrees apart on a circle of radius 1.3. There is no wrapping
            // here, so the list must hold at least index + 5 heroines.
            for (int i = 0; i < 5; i++)
                studio.Stand(
                    $"{heroines[index + i]}_lobby",
                    Quaternion.Euler(0, i * 72, 0).Rotate(Vector3.Back) * 1.3f
                );
            sheet.Add(studio.Shoot(Screen.Width, Screen.Height, new(0, 1.45f, -6), new(4, 0, 0), 38, s_paper));
        }
        return sheet;
    }
}
