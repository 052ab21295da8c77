/*
 * Turns the command line into one immutable record, which Program uses to choose the run mode and
 * then hands on. Parse begins with the defaults and swaps the record for a changed copy at each
 * switch, so later switches build on what earlier ones set. Compound values such as those of --ad
 * and --periodic go to helpers that edit a copy of the nested settings and return null when the
 * text is wrong. The error text steers the loop: the first one set ends parsing, and the partly
 * filled record is dropped for null.
 */
using System.Globalization;

namespace App;

/// <summary>Command-line switches.</summary>
public sealed record AppOptions
{
    /// <summary>
    /// A value here makes GameHost play the smoke script on a clock that starts at noon, and keep
    /// its data under this directory unless DataDirectory is also set.
    /// </summary>
    public string? SmokeDirectory { get; init; }
    public string? CheckShotsDirectory { get; init; }
    /// <summary>
    /// Null leaves the choice to GameHost: a "data" folder inside the smoke directory, or whatever
    /// DataPaths.Resolve picks for a null directory.
    /// </summary>
    public string? DataDirectory { get; init; }
    /// <summary>
    /// The lower bound of 320x240 is enforced by Parse only; code that builds the record directly
    /// can set other sizes.
    /// </summary>
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public string ApplicationId { get; init; } = Ostrel.GameInfo.ApplicationId;
    public AdsSettings Ads { get; init; } = new();

    /// <summary>How the connectivity probe is answered; null: by the network, or "ok" in a smoke run.</summary>
    public Ostrel.ProbeAnswer? Probe { get; init; }

    public ServiceSettings Services { get; init; } = new();

    /// <summary>The city plan's named point the hero is set down at once the city has loaded; null: where the game puts him.</summary>
    public string? StartPoint { get; init; }

    /// <summary>Simulated minutes of headless random play; null: the game runs in its window.</summary>
    public float? SoakMinutes { get; init; }

    /// <summary>The seed of the soak's play; null: one drawn and printed.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Being a const, this text can only join other constants, so GameInfo.ApplicationId has to
    /// stay a const for it to compile.
    /// </summary>
    public const string Usage =
        "usage: Ostrel [--data-dir DIR] [--size WxH] [--smoke DIR] [--check-shots DIR] [--market NAME] [--app-id ID]\n" +
        "              [--no-ads] [--ad-delay SECONDS] [--ad PROVIDER:SETTING=VALUE,...] [--probe ok|error|timeout]\n" +
        "              [--sign-in ok|fail] [--periodic menu|city:SETTING=VALUE,...] [--rate-delay SECONDS]\n" +
        "              [--at POINT] [--soak MINUTES [--seed N]]\n" +
        "  --data-dir DIR     keep saves and the log in DIR\n" +
        "  --size WxH         window size (default 1280x720)\n" +
        "  --smoke DIR        scripted run through every scene, screenshots into DIR, non-zero exit on any error\n" +
        "  --check-shots DIR  verify the smoke screenshots listed in DIR/shots.txt (present, not one flat colour)\n" +
        "  --market NAME      the store this build serves: GooglePlay (default), Amazon or AppStore\n" +
        "  --app-id ID        the application identifier in the store (default " + Ostrel.GameInfo.ApplicationId + ")\n" +
        "  --no-ads           switch every ad placement off\n" +
        "  --ad-delay SECONDS game seconds after an interstitial before the next one may show (default 60)\n" +
        "  --ad PROVIDER:...  a stand-in ad provider (halvo, adcolony, chartboost): fill=0|1, fail=0|1,\n" +
        "                     load=SECONDS, length=SECONDS, lose=0|1 (its close is never reported); for example --ad chartboost:fill=0 --ad halvo:length=5\n" +
        "  --probe ANSWER     answer the connectivity check before a video offer without the network:\n" +
        "                     ok, error or timeout (a smoke run answers ok unless told)\n" +
        "  --sign-in ANSWER   whether signing in to the stand-in online service works: ok (default) or fail\n" +
        "  --periodic WHERE:  the periodic interstitials of the main menu or the city: first=SECONDS (a first wait\n" +
        "                     instead of a whole period), period=SECONDS, cap=N (per city visit, 0 for none)\n" +
        "  --rate-delay SECONDS  real seconds in the city before the rate prompt may show (default 300)\n" +
        "  --at POINT         set the hero down at a named point of the city plan (helipad, tank, boat.exit, ...) once the city loads\n" +
        "  --soak MINUTES     play the city headless at a fixed step for MINUTES of game time at random; non-zero exit on any fault\n" +
        "  --seed N           the soak's random seed (printed; drawn when not given)";

    /// <summary>Parses the arguments; null with an error message when they are wrong.</summary>
    public static AppOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new AppOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the following argument and returns it, so the loop's own i++ then steps
            // past both. When nothing follows, i stays put and args[i] still names the switch,
            // which the Missing calls below rely on.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--smoke": o = o with { SmokeDirectory = Value() ?? Missing(args[i], ref error) }; break;
                case "--check-shots": o = o with { CheckShotsDirectory = Value() ?? Missing(args[i], ref error) }; break;
                case "--data-dir": o = o with { DataDirectory = Value() ?? Missing(args[i], ref error) }; break;
                case "--size":
                    var size = Value()?.Split('x');
                    // The list pattern wants exactly two parts, so "1280x720" passes, while
                    // "1280", "1x2x3" and a missing value do not. "300x400" parses but fails the
                    // width limit.
                    if (size is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
                        && width >= 320 && height >= 240)
                        o = o with { Width = width, Height = height };
                    else error = "--size needs WxH, at least 320x240";
                    break;
                case "--market":
                    // Letter case is ignored. Enum.TryParse also accepts bare numbers, even ones
                    // no member has, so IsDefined is needed to turn those away.
                    if (Enum.TryParse<Market>(Value(), true, out var market) && Enum.IsDefined(market))
                        o = o with { Ads = o.Ads with { Market = market } };
                    else error = "--market needs GooglePlay, Amazon or AppStore";
                    break;
                case "--app-id":
                    var id = Value();
                    if (id != null && IsApplicationId(id)) o = o with { ApplicationId = id };
                    else error = "--app-id needs an identifier such as com.example.game";
                    break;
                case "--probe":
                    // Fail hands back the unchanged record while setting the error, which lets the
                    // default arm fit the switch expression. A missing value arrives as null and
                    // ends there too.
                    o = Value() switch
                    {
                        "ok" => o with { Probe = Ostrel.ProbeAnswer.Ok },
                        "error" => o with { Probe = Ostrel.ProbeAnswer.Error },
                        "timeout" => o with { Probe = Ostrel.ProbeAnswer.Timeout },
                        _ => Fail(o, "--probe needs ok, error or timeout", ref error),
                    };
                    break;
                case "--sign-in":
                    o = Value() switch
                    {
                        "ok" => o with { Services = o.Services with { Social = new SocialSettings { SignInSucceeds = true } } },
                        "fail" => o with { Services = o.Services with { Social = new SocialSettings { SignInSucceeds = false } } },
                        _ => Fail(o, "--sign-in needs ok or fail", ref error),
                    };
                    break;
                case "--periodic":
                    // Passing error as out is harmless to earlier messages, because the check at
                    // the bottom of the loop has already returned if one was set. On success
                    // Periodic sets it back to null.
                    var services = Periodic(o.Services, Value(), out error);
                    if (services != null) o = o with { Services = services };
                    break;
                case "--rate-delay":
                    if (Seconds(Value()) is { } rate) o = o with { Services = o.Services with { RateDelaySeconds = rate } };
                    else error = "--rate-delay needs seconds (0 or more)";
                    break;
                case "--at": o = o with { StartPoint = Value() ?? Missing(args[i], ref error) }; break;
                case "--soak":
                    // Seconds lets 0 through, so the extra pattern is what rejects a soak of no
                    // length. Fractions work: "1.5" gives 1.5 minutes.
                    if (Seconds(Value()) is { } minutes and > 0f) o = o with { SoakMinutes = minutes };
                    else error = "--soak needs minutes (more than 0)";
                    break;
                case "--seed":
                    // AllowLeadingSign admits "-5" but not spaces or digit separators, and a
                    // number outside the int range fails as well.
                    if (int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)) o = o with { Seed = seed };
                    else error = "--seed needs a whole number";
                    break;
                case "--no-ads": o = o with { Ads = o.Ads.WithoutPlacements() }; break;
                case "--ad-delay":
                    if (Seconds(Value()) is { } delay) o = o with { Ads = o.Ads with { DelayBetweenAds = delay } };
                    else error = "--ad-delay needs seconds (0 or more)";
                    break;
                case "--ad":
                    // Starts from the settings gathered so far, so several --ad switches add up,
                    // whether they name different providers or the same one again.
                    var ads = Provider(o.Ads, Value(), out error);
                    if (ads != null) o = o with { Ads = ads };
                    break;
                default:
                    error = $"unknown argument '{args[i]}'";
                    break;
            }
            // Checked after each argument, so the message reported belongs to the first wrong one
            // and cannot be overwritten by a later one.
            if (error != null) return null;
        }
        return o;
    }

    /// <summary>
    /// Applies one PROVIDER:SETTING=VALUE,... argument. For "chartboost:fill=0,load=2.5" the name
    /// is "chartboost", and the two pairs set Fill to false and LoadSeconds to 2.5 on a copy of
    /// that provider's settings. Pairs run left to right, so a repeated setting keeps its last
    /// value.
    /// </summary>
    private static AdsSettings? Provider(AdsSettings ads, string? argument, out string? error)
    {
        // Set before any check, so each early return null already carries a message; it is cleared
        // only once the whole list has been accepted.
        error = "--ad needs PROVIDER:SETTING=VALUE,... with a provider of halvo, adcolony or chartboost";
        var parts = argument?.Split(':', 2);
        // Also catches a null argument and one without a colon. "halvo:" passes with an empty list
        // and leaves the settings as they were.
        if (parts is not [var name, var list]) return null;
        Ads provider;
        switch (name.ToLowerInvariant())
        {
            // The global:: prefix is needed because a plain Ads in an expression here means this
            // record's Ads property, not the type of that name.
            case "halvo" or "halvoads": provider = global::Ads.HalvoAds; break;
            case "adcolony": provider = global::Ads.AdColony; break;
            case "chartboost": provider = global::Ads.Chartboost; break;
            default: return null;
        }
        var settings = ads.For(provider);
        foreach (var pair in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=', 2);
            if (kv.Length != 2) return null;
            var value = kv[1].Trim();
            switch (kv[0].Trim().ToLowerInvariant())
            {
                // The value test sits in the guard, so a known setting with a bad value, such as
                // fill=2, falls to the default arm and is named in the error.
                case "fill" when value is "0" or "1": settings = settings with { Fill = value == "1" }; break;
                case "fail" when value is "0" or "1": settings = settings with { Fails = value == "1" }; break;
                case "load" when Seconds(value) is { } load: settings = settings with { LoadSeconds = load }; break;
                case "length" when Seconds(value) is { } length: settings = settings with { LengthSeconds = length }; break;
                case "lose" when value is "0" or "1": settings = settings with { LosesCallback = value == "1" }; break;
                default:
                    error = $"--ad: '{pair}' is not fill=0|1, fail=0|1, load=SECONDS, length=SECONDS or lose=0|1";
                    return null;
            }
        }
        error = null;
        return ads.With(provider, settings);
    }

    /// <summary>
    /// Works like Provider, but on the periodic ads of one place, and answers a bad pair with the
    /// one general message. "city:first=5,cap=2" changes only CityAds: a first delay of 5 seconds
    /// and a cap of 2.
    /// </summary>
    private static ServiceSettings? Periodic(ServiceSettings services, string? argument, out string? error)
    {
        error = "--periodic needs menu|city:SETTING=VALUE,... with first=SECONDS, period=SECONDS or cap=N";
        var parts = argument?.Split(':', 2);
        if (parts is not [var place, var list] || place is not ("menu" or "city")) return null;
        var ads = place == "menu" ? services.MenuAds : services.CityAds;
        foreach (var pair in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=', 2);
            if (kv.Length != 2) return null;
            var value = kv[1].Trim();
            switch (kv[0].Trim().ToLowerInvariant())
            {
                // Sets two properties together: the delay and the flag that asks for a first
                // showing ahead of a whole period.
                case "first" when Seconds(value) is { } first: ads = ads with { ShowImmediate = true, FirstDelay = first }; break;
                case "period" when Seconds(value) is { } period: ads = ads with { Period = period }; break;
                // NumberStyles.None takes digits only, so "-1" and "+3" are refused and the cap
                // cannot be negative.
                case "cap" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var cap): ads = ads with { Cap = cap }; break;
                default: return null;
            }
        }
        error = null;
        return place == "menu" ? services with { MenuAds = ads } : services with { CityAds = ads };
    }

    /// <summary>
    /// Reads a finite number of 0 or more, with a point as decimal mark whatever the system's
    /// language: "2.5" and "1e3" pass. Null, "2,5", "-1", "NaN" and "Infinity" give null, which
    /// callers treat as a wrong value.
    /// </summary>
    private static float? Seconds(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && float.IsFinite(s) ? s : null;

    private static bool IsApplicationId(string id)
    {
        // The empty case has to be refused here, since the loop below would let a string without
        // characters through.
        if (id.Length is 0 or > 150) return false;
        foreach (var c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-')) return false;
        return true;
    }

    private static AppOptions Fail(AppOptions o, string message, ref string? error)
    {
        error = message;
        return o;
    }

    /// <summary>
    /// Returns null so it can stand after ?? in an initializer; the null is stored only briefly,
    /// because the error makes Parse discard the record.
    /// </summary>
    private static string? Missing(string flag, ref string? error)
    {
        error = $"{flag} needs a value";
        return null;
    }
}
