/*
 * Turns the command line into a ParseOutcome: filled options with code 0, or no options with the
 * code to exit with. Parse makes a fresh Symbols, whose Root attaches the checks for single
 * options, and lets System.CommandLine run them. It then deals with help, reported errors and the
 * rules that join two options, in that order. The conversions at the end throw on malformed text,
 * so they must stay behind those checks.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Longshot.Engine.Services;

namespace Longshot.Desktop.CommandLine;

/// <summary>Reads the command line. Bad input exits with code 2 and says why on the error stream.</summary>
public static class OptionParser
{
    /// <summary>
    /// The help text of --click promises the same number for a button that cannot be pressed, so
    /// the two have to change together.
    /// </summary>
    public const int UsageError = 2;
    private const string HelpHint = "Run 'longshot --help' to see the options.";

    /// <summary>
    /// Null options with code 0 mean that help or the version was printed, so a caller must look at
    /// the options, not just the code, before it starts the game. Messages go to the writers passed
    /// in.
    /// </summary>
    public static ParseOutcome Parse(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        // Root adds validators to the option objects, so each call needs its own set; calling Root
        // twice on one set would run each validator twice.
        var o = new Symbols();
        var root = o.Root();
        var result = root.Parse(args);

        // no action is set on the root, so any action here is --help or --version
        if (result.Action is HelpAction || (result.Action is not null && result.Errors.Count == 0))
        {
            // A help action is obeyed whatever the error count, but another action only when there
            // are no errors; otherwise the branch below prints the messages in this program's own
            // form. The result of Invoke is dropped and the outcome is 0.
            result.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
            return new ParseOutcome(null, 0);
        }
        if (result.Errors.Count > 0)
        {
            // All errors are shown at once, not just the first. Distinct keeps repeats out: the
            // same bad --click text given twice adds two equal messages and prints one line.
            foreach (var e in result.Errors.Select(e => e.Message).Distinct()) stderr.WriteLine($"longshot: {e}");
            stderr.WriteLine(HelpHint);
            return new ParseOutcome(null, UsageError);
        }

        // An option that was not given comes back as null here, so the null tests below mean "not
        // asked for". Bad numbers also parse to null, which is why the error branch has to come
        // first.
        var frames = result.GetValue(o.Frames);
        var bench = result.GetValue(o.BenchFrames);
        if (frames is not null && bench is not null)
        {
            // DesktopOptions.FrameLimit takes Frames before BenchFrames, so with both given the
            // benchmark's count would have no effect on the run's length.
            stderr.WriteLine("longshot: --frames and --bench-frames both set how many frames to run; give one of them.");
            stderr.WriteLine(HelpHint);
            return new ParseOutcome(null, UsageError);
        }
        var mission = result.GetValue(o.Mission);
        // The answer depends on the scene as well, so this cannot be a validator of --mission
        // alone. Problem returns the reason for a refusal and null when the pair is fine; a
        // missing --scene is passed on as null.
        if (mission is { } m && Longshot.Game.Shell.DirectStart.Problem(result.GetValue(o.Scene), m) is { } missionProblem)
        {
            stderr.WriteLine($"longshot: --mission {m}: {missionProblem}.");
            stderr.WriteLine(HelpHint);
            return new ParseOutcome(null, UsageError);
        }

        // Anything but "none" becomes House, so a new word accepted in Root needs its own case
        // here.
        var ads = result.GetValue(o.Ads) == "none" ? AdsMode.None : AdsMode.House;
        // Enum.Parse throws on an unknown name; the words accepted in Root must therefore match
        // ShowAdKind's members, letter case aside.
        var showAd = result.GetValue(o.ShowAd) is { } shown ? Enum.Parse<ShowAdKind>(shown, ignoreCase: true) : (ShowAdKind?)null;
        // The promoted-game tile is exempt: "--ads none --show-ad promo" passes, while "--ads none
        // --show-ad banner" ends with code 2.
        if (showAd is { } k && k != ShowAdKind.Promo && ads == AdsMode.None)
        {
            stderr.WriteLine($"longshot: --show-ad {k.ToString().ToLowerInvariant()} needs advertisements on; it cannot be used with --ads none.");
            stderr.WriteLine(HelpHint);
            return new ParseOutcome(null, UsageError);
        }

        // An empty array is folded into null, so below this line null alone means that the option
        // was not given.
        var floor = result.GetValue(o.RenderFloor) is { Length: > 0 } words ? words : null;
        // Zero is a real answer here (a bare clear), so the count is tested against null and never
        // against 0. The pattern variable in the condition is not definitely assigned in the else
        // branch, hence the second Parse for the value.
        int? floorCubes = null;
        if (floor is not null && RenderFloorOption.Parse(floor, out var floorProblem) is not { } cubes)
        {
            stderr.WriteLine($"longshot: --render-floor {string.Join(' ', floor)}: {floorProblem}.");
            stderr.WriteLine(HelpHint);
            return new ParseOutcome(null, UsageError);
        }
        else if (floor is not null) floorCubes = RenderFloorOption.Parse(floor, out _);

        // The Uri constructor, GetFullPath and the scripted Parse calls run unguarded because
        // Root's validators have already tried the same texts. The screenshot path is made
        // absolute now, so a later change of working folder cannot move it. A missing probe
        // address gets the default, but a missing feed address stays null.
        var options = new DesktopOptions
        {
            DataDir = result.GetValue(o.DataDir),
            ProbeUrl = result.GetValue(o.ProbeUrl) is { } p ? new Uri(p) : DesktopOptions.DefaultProbeUrl,
            Offline = result.GetValue(o.Offline),
            Ads = ads,
            ShowAd = showAd,
            Window = result.GetValue(o.Window) ?? WindowSize.Default,
            Fullscreen = result.GetValue(o.Fullscreen),
            Dev = result.GetValue(o.Dev),
            Screenshot = result.GetValue(o.Screenshot) is { } s ? Path.GetFullPath(s) : null,
            Frames = frames,
            Scene = result.GetValue(o.Scene),
            Mission = mission,
            FeedUri = result.GetValue(o.FeedUri) is { } f ? new Uri(f) : null,
            BenchFrames = bench,
            Mute = result.GetValue(o.Mute),
            Seed = result.GetValue(o.Seed),
            RenderTest = result.GetValue(o.RenderTest),
            RenderFloorCubes = floorCubes,
            Clicks = result.GetValue(o.Click) is { } clicks ? clicks.Select(ScriptedClick.Parse).ToArray() : Array.Empty<ScriptedClick>(),
            Keys = result.GetValue(o.Key) is { } keys ? keys.Select(ScriptedClick.Parse).ToArray() : Array.Empty<ScriptedClick>(),
            Mouse = result.GetValue(o.Mouse) is { } mouse ? mouse.Select(ScriptedMouse.Parse).ToArray() : Array.Empty<ScriptedMouse>(),
        };
        return new ParseOutcome(options, 0);
    }

    /// <summary>Why the text is not an absolute http or https address; null when it is one (the services' own rule).</summary>
    public static string? ValidateHttpUrl(string? text) => HttpConnectivityProbe.ValidateUrl(text ?? "");

    /// <summary>
    /// Holds the option objects that Root registers and Parse reads back, so both sides use the
    /// same instance and type. A new option needs three steps: a field here, a place in Root and a
    /// read in Parse.
    /// </summary>
    private sealed class Symbols
    {
        /// <summary>
        /// The folder in the description is worked out whenever a Symbols is made, so help shows
        /// the path for this machine and user.
        /// </summary>
        public readonly Option<string?> DataDir = new("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Folder for the progress store, the log and the analytics file (default here: {Longshot.Engine.Store.DataFolder.Default()}).",
        };
        public readonly Option<string?> ProbeUrl = new("--probe-url")
        {
            HelpName = "URL",
            Description = $"Address the connectivity check fetches (http or https; default {DesktopOptions.DefaultProbeUrl}). "
                + "Only a 2xx answer counts as online; from the default address it must also come from that host (not a sign-in page elsewhere).",
        };
        public readonly Option<bool> Offline = new("--offline")
        {
            Description = "Skip the connectivity check of the loading screen, to play without a network.",
        };
        /// <summary>
        /// The factory makes a missing option read as "house", so the value needs no null case.
        /// </summary>
        public readonly Option<string> Ads = new("--ads")
        {
            HelpName = "house|none",
            Description = "Advertisements: in-game house ads (default) or none at all (the loading screen then does not wait for one).",
            DefaultValueFactory = _ => "house",
        };
        /// <summary>
        /// The size in this text is typed by hand, while a missing option takes WindowSize.Default
        /// in Parse; keep the two in step.
        /// </summary>
        public readonly Option<WindowSize?> Window = new("--window")
        {
            HelpName = "WxH",
            Description = "Window size in pixels (default 1280x720); the window can also be resized.",
            CustomParser = ParseWindow,
        };
        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in full screen." };
        public readonly Option<bool> Dev = new("--dev")
        {
            Description = "Development aids: the store wipe key (H) on the main menu; in a mission the kill keys (K, J as a head shot), L to launch the kill cam at the nearest head in view, V for a close look at the nearest character; the ragdoll swap key (Space); a frame counter.",
        };
        public readonly Option<string?> Screenshot = new("--screenshot")
        {
            HelpName = "FILE",
            Description = $"Run --frames frames (default {DesktopOptions.DefaultScreenshotFrames}), save the last one as a PNG file and exit.",
        };
        public readonly Option<int?> Frames = new("--frames")
        {
            HelpName = "N",
            Description = "Run N frames and exit (with --screenshot: save frame N).",
        };
        public readonly Option<int?> Scene = new("--scene")
        {
            HelpName = "N",
            Description = "Open the scene with build index N first instead of the loader (0).",
        };
        public readonly Option<int?> Mission = new("--mission")
        {
            HelpName = "N",
            Description = "Open mission N at once, skipping the menus and the locks (the first city's, or the second's with --scene 3); it becomes the selected mission.",
        };
        public readonly Option<string?> FeedUri = new("--feed-uri")
        {
            HelpName = "URL",
            Description = "Read the promoted-games feed from this real-time database instead of the bundled file.",
        };
        public readonly Option<string?> ShowAd = new("--show-ad")
        {
            HelpName = "interstitial|rewarded|banner|promo",
            Description = "Open this advertisement (or the promoted-game tile) by itself as soon as it is loaded, to look at it or take a screenshot.",
        };
        /// <summary>
        /// The count comes on top of the scripted frames: with a click at frame 40, "--bench-frames
        /// 100" gives a FrameLimit of 140.
        /// </summary>
        public readonly Option<int?> BenchFrames = new("--bench-frames")
        {
            HelpName = "N",
            Description = "Play N frames as fast as possible (after the last --click, --key or --mouse frame, which lead to the screen to time), print the median and 99th-percentile frame time in ms, exit.",
        };
        public readonly Option<bool> Mute = new("--mute") { Description = "Play this run without sound; the volume kept in the settings is left as it is." };
        public readonly Option<int?> Seed = new("--seed")
        {
            HelpName = "N",
            Description = "Seed of the game's random numbers (for repeatable runs).",
        };
        /// <summary>
        /// Kept as raw text so that the validator can quote each bad value; Parse converts the
        /// texts in the order given.
        /// </summary>
        public readonly Option<string[]> Click = new("--click")
        {
            HelpName = "NAME@FRAME",
            Description = "Press the button named NAME at frame FRAME, as a scripted player would (repeatable; for screenshots of any screen). "
                + "A button that is not there, hidden or not interactable at that frame ends the run with exit code 2.",
        };
        public readonly Option<string[]> Key = new("--key")
        {
            HelpName = "KEY@FRAME",
            Description = "Tap the key KEY (a letter, Escape, Enter, Space, ...) at frame FRAME, as a scripted player would (repeatable).",
        };
        public readonly Option<string[]> Mouse = new("--mouse")
        {
            HelpName = "ACTION@FRAME",
            Description = "Use the mouse at frame FRAME in a scripted run: left or right (a click), wheel:N (N notches, up positive), move:DX,DY (pixels) (repeatable).",
        };
        public readonly Option<bool> RenderTest = new("--render-test")
        {
            Description = "Open the renderer's check scene (primitives, textures, fog, layers, UI) instead of the game.",
        };

        /// <summary>
        /// The arity and the flag work together: "--render-floor cubes 500" hands both words to one
        /// option, where without the flag the second would not belong to it. The words themselves
        /// are checked in Parse by RenderFloorOption.
        /// </summary>
        public readonly Option<string[]> RenderFloor = new("--render-floor")
        {
            HelpName = "clear|cubes [N]",
            Description = $"Time the floor of this machine at the window size instead of the game: a bare clear and swap, or N lit cubes (default {Rendering.RenderFloor.DefaultCubes}) drawn one call each; with --bench-frames N frames (default {RenderFloorOption.DefaultFrames}).",
            Arity = new ArgumentArity(1, 2),
            AllowMultipleArgumentsPerToken = true,
        };

        /// <summary>
        /// Call once per instance and before parsing, since the checks are attached here and not
        /// where the fields are made.
        /// </summary>
        public RootCommand Root()
        {
            // A bad file name is refused before the run instead of after its frames are played.
            // The tests go from blank to extension to path to folder, and each stops at its
            // failure, so a name gets one message.
            Screenshot.Validators.Add(r =>
            {
                var v = r.GetValueOrDefault<string?>();
                if (string.IsNullOrWhiteSpace(v)) { r.AddError("--screenshot needs a file name"); return; }
                // Letter case is ignored, so "shot.PNG" passes.
                if (!v.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) { r.AddError($"--screenshot '{v}': the file name must end in .png"); return; }
                string full;
                try { full = Path.GetFullPath(v); }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
                {
                    r.AddError($"--screenshot '{v}' is not a valid path"); return;
                }
                // GetDirectoryName gives null for a root path, which has no parent to look for. A
                // missing folder is reported, not created.
                var dir = Path.GetDirectoryName(full);
                if (dir is not null && !Directory.Exists(dir)) r.AddError($"--screenshot '{v}': the folder '{dir}' does not exist");
            });
            ProbeUrl.Validators.Add(r => UrlMustBeHttp(r, "--probe-url"));
            FeedUri.Validators.Add(r => UrlMustBeHttp(r, "--feed-uri"));
            Ads.AcceptOnlyFromAmong("house", "none");
            ShowAd.AcceptOnlyFromAmong("interstitial", "rewarded", "banner", "promo");
            // These parsers replace the library's own conversion, so the messages name the option.
            // The last argument is the lowest value allowed: 0 for --scene, as the loader is scene
            // 0, but 1 for frames and missions.
            Frames.CustomParser = r => WholeNumber(r, "--frames", 1);
            BenchFrames.CustomParser = r => WholeNumber(r, "--bench-frames", 1);
            Scene.CustomParser = r => WholeNumber(r, "--scene", 0);
            Mission.CustomParser = r => WholeNumber(r, "--mission", 1);
            // With int.MinValue as the floor the range test cannot fail, so any 32-bit number is a
            // seed, negative ones included.
            Seed.CustomParser = r => WholeNumber(r, "--seed", int.MinValue);
            Click.Validators.Add(r =>
            {
                foreach (var v in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                    if (ScriptedClick.Problem(v) is { } problem) r.AddError($"--click '{v}': {problem}");
            });
            Key.Validators.Add(r =>
            {
                foreach (var v in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                {
                    // Problem must come first, because Parse is meant for well-formed text. Key
                    // names are checked against a known set here; a button's name can only be
                    // tried when its frame comes.
                    if (ScriptedClick.Problem(v) is { } problem) r.AddError($"--key '{v}': {problem}");
                    else if (!ScriptedClick.IsKey(ScriptedClick.Parse(v).Name)) r.AddError($"--key '{v}': there is no key named '{ScriptedClick.Parse(v).Name}'");
                }
            });
            Mouse.Validators.Add(r =>
            {
                foreach (var v in r.GetValueOrDefault<string[]>() ?? Array.Empty<string>())
                    if (ScriptedMouse.Problem(v) is { } problem) r.AddError($"--mouse '{v}': {problem}");
            });
            DataDir.Validators.Add(r =>
            {
                // Blank text is refused, while leaving the option out gives null, the per-user
                // folder. Whether the folder exists is not tested here.
                if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>())) r.AddError("--data-dir needs a folder");
            });

            var root = new RootCommand("Longshot, a single-player 3D sniper game.")
            {
                DataDir, ProbeUrl, Offline, Ads, Window, Fullscreen, Dev, Screenshot, Frames, Scene, Mission, FeedUri, ShowAd, BenchFrames, Mute, Seed, Click, Key, Mouse, RenderTest,
            };
            root.Options.Add(RenderFloor);
            return root;
        }

        /// <summary>
        /// Null goes with an added error and looks the same as an option not given; it is the error
        /// that makes Parse stop.
        /// </summary>
        private static int? WholeNumber(ArgumentResult r, string name, int min)
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // Only a sign and digits pass: "-5" parses, while "1.5", "1,000", " 5" and the too
            // large "3000000000" all get the same message. An argument without a token becomes
            // empty text and fails here too.
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            {
                r.AddError($"{name}: '{text}' is not a whole number");
                return null;
            }
            if (n < min)
            {
                // The floor of 1 has its own wording: 0 for --frames gives "must be a whole number
                // above 0", and -1 for --scene gives "must be 0 or more".
                r.AddError(min == 1 ? $"{name} must be a whole number above 0" : $"{name} must be {min} or more");
                return null;
            }
            return n;
        }

        private static void UrlMustBeHttp(OptionResult r, string name)
        {
            // Null text is judged as empty text by ValidateHttpUrl, and the reason it returns is
            // prefixed with the option's name.
            if (ValidateHttpUrl(r.GetValueOrDefault<string?>()) is { } problem) r.AddError($"{name}: {problem}");
        }

        private static WindowSize? ParseWindow(ArgumentResult r)
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // WindowSize.Parse returns null with a reason on bad text. The added error keeps that
            // null from reaching Parse's fallback to the default size.
            var size = WindowSize.Parse(text, out var error);
            if (size is null) r.AddError($"--window: {error}");
            return size;
        }
    }
}
