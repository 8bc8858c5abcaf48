/*
 * Decides at creation whether a promotion is due and, if so, readies the descriptor and the
 * current entry's picture for ShowPromoWindow, which opens only once AdLoaded is true. Awake calls
 * PrepareWhenDue after it has made the cache; a readable cached descriptor goes straight to
 * UpdateList, otherwise FetchDescriptor downloads one and Accept stores it before running
 * UpdateList. UpdateList can in turn start a fetch, and _updatesChecked, shared across the app
 * run, keeps the two from calling each other without end.
 */
using System.Collections;
using System.Globalization;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.App;

// Preparing a promotion: is one due, the descriptor from the cache or a download, the current entry's picture.
public sealed partial class CrossPromoController
{
    private void PrepareWhenDue()
    {
        if (!CanShowAds(hours))
        {
            DebugLine("----------------No show time---------------");
            return;
        }
        if (cache.HasDescriptor)
        {
            DebugLine("----already have adsFull.json---");
            _currentDesc = Parse(cache.ReadDescriptor());
            if (_currentDesc is not null)
            {
                StartRoutine(UpdateList(false));
                return;
            }
            // An unreadable descriptor is moved out of the way and control falls through to the
            // download, as if nothing had been cached.
            cache.SetDescriptorAside();
        }
        StartRoutine(FetchDescriptor());
    }

    /// <summary>True when the window was never shown, or at least <paramref name="hours"/> passed since it was.</summary>
    public bool CanShowAds(int hours)
    {
        if (Prefs.GetInt(FirstShowKey, 0) == 0) return true;
        // With 12 hours the limit is 43,200 seconds; an unreadable stamp yields positive infinity
        // and so passes for any value of hours.
        return TimeTicksToScened() >= hours * 3600f;
    }

    /// <summary>Seconds of the local clock since the last show, 0 when the clock is behind the stamp.</summary>
    public float TimeTicksToScened()
    {
        var stamp = Prefs.GetString(LastShowedKey, "0");
        // NumberStyles.None accepts digits only, so a sign or a space also makes the stamp
        // unreadable.
        if (!long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out long last))
        {
            Warn($"stored show time \"{stamp}\" is unreadable; the window counts as due");
            return float.PositiveInfinity;
        }
        // A tick is 100 nanoseconds: a difference of 432,000,000,000 ticks gives 43,200 seconds,
        // or 12 hours.
        float seconds = MathF.Max(0f, (float)((PlatformServices.Clock.Now.Ticks - last) / 10_000_000.0));
        DebugLine("tickeScend = " + seconds.ToString(CultureInfo.InvariantCulture));
        return seconds;
    }

    private IEnumerator FetchDescriptor()
    {
        DebugLine("----checkForUpdates----");
        // Set before the download so that the UpdateList run at the end of Accept shows the button
        // instead of fetching again.
        _updatesChecked = true;
        DebugLine("----------------DownloadJsonDescriptor---------");
        AdShown = true;
        var request = MoreAppsNet.Start(DescriptorUrl);
        if (request is not null) yield return request;
        // The pattern also matches a null request, so a download that could not start takes the
        // failure path too.
        if (request is not { Succeeded: true })
        {
            AdShown = false;
            Warn("WWW error: " + MoreAppsNet.ErrorOf(request));
            yield break;
        }
        DebugLine("CrossPromo: Descriptor downloaded");
        yield return Accept(request.Text, request.Bytes);
    }

    /// <summary>
    /// Replaces the cached list only with a higher version: cached 3 and fresh 3 keeps the old one,
    /// fresh 4 replaces it. A document that fails to parse leaves cache and current list untouched.
    /// </summary>
    private IEnumerator Accept(string text, byte[] document)
    {
        var fresh = Parse(text);
        if (fresh is null) yield break;
        var cached = cache.HasDescriptor ? Parse(cache.ReadDescriptor()) : null;
        if (cached is not null && fresh.Version <= cached.Version)
        {
            DebugLine("CrossPromo: Downloaded version is not new.");
            ShowPromoButton();
            yield break;
        }
        bool forced = cached is not null;
        if (forced)
        {
            DebugLine("新下载的json以更新");
            // Old pictures go first, since UpdateList would otherwise reuse a cached one whose
            // address is unchanged in the new list.
            foreach (var item in cached!.Items) cache.DeletePicture(item.IconUrl);
        }
        else
        {
            if (cache.HasDescriptor) cache.SetDescriptorAside();
            DebugLine("CrossPromo: First time file load");
        }
        cache.WriteDescriptor(document);
        Prefs.SetInt(UpdateTimeKey, PlatformServices.Clock.DayOfYear);
        // Must be set before UpdateList, which takes its list from this field.
        _currentDesc = fresh;
        cache.DeleteOrphans(fresh.Items.Select(item => item.IconUrl).ToHashSet());
        yield return UpdateList(forced);
    }

    /// <summary>A checked descriptor, or null after a warning.</summary>
    private static CrossPromoDescriptor? Parse(string? text)
    {
        var descriptor = new CrossPromoDescriptor();
        return descriptor.Read(text, Warn) ? descriptor : null;
    }

    private IEnumerator UpdateList(bool forced)
    {
        startImageTag++;
        DebugLine("**************updateUI*****************");
        var descriptor = _currentDesc;
        if (descriptor is null)
        {
            Warn("desciptor is NULL");
            yield break;
        }
        // Has to precede CurrentIndex, which returns 0 even for an empty list.
        if (descriptor.AppsCount == 0)
        {
            Warn("the list names no app to promote");
            yield break;
        }
        int index = CurrentIndex(descriptor);
        _curPromoSpriteUrl = descriptor.Items[index].IconUrl;
        _curPromoPkg = descriptor.Items[index].Id;
        forceReplace = forced;
        // The picture must exist and also be readable; a damaged one is downloaded again.
        if (cache.HasPicture(_curPromoSpriteUrl) && cache.ReadPicture(_curPromoSpriteUrl) is not null)
        {
            DebugLine(" ======= " + _curPromoSpriteUrl + "       Exists");
            AdLoaded = true;
        }
        else
        {
            DebugLine("downloadImage = " + _curPromoSpriteUrl);
            bool ok = false;
            yield return DownloadPicture(_curPromoSpriteUrl, success => ok = success);
            DebugLine("图片下载结束");
            if (ok)
            {
                DebugLine("图片下载成功");
                AdLoaded = true;
            }
            else
            {
                AdShown = false;
                Warn("Failded to load image");
            }
        }
        if (forceReplace || _updatesChecked)
        {
            ShowPromoButton();
            yield break;
        }
        int today = PlatformServices.Clock.DayOfYear;
        // A missing stamp defaults to today and starts no fetch; stored day 40 on day 41 does.
        if (Prefs.GetInt(UpdateTimeKey, today) < today) yield return FetchDescriptor();
        else
        {
            ShowPromoButton();
            _updatesChecked = true;
        }
    }

    /// <summary>The stored position to promote, or 0 when it lies outside the list.</summary>
    private static int CurrentIndex(CrossPromoDescriptor descriptor)
    {
        int index = Prefs.GetInt(IndexKey, 0);
        // A stored 5 with three apps left gives 0.
        return index >= 0 && index < descriptor.AppsCount ? index : 0;
    }

    /// <summary>
    /// Reports through outcome exactly once on each path, because an iterator cannot return the
    /// result itself.
    /// </summary>
    private IEnumerator DownloadPicture(string name, Action<bool> outcome)
    {
        DebugLine("    start         downloadImage   ");
        var request = MoreAppsNet.StartPicture(name);
        // The wait ends with the download: a failed or timed-out one is done too.
        while (request is { IsDone: false })
        {
            yield return new WaitRealSeconds(1f);
            DebugLine(request.Progress.ToString(CultureInfo.InvariantCulture));
        }
        if (request is not { Succeeded: true })
        {
            DebugLine("             downloadImage    failed ");
            Warn("WWW error: " + MoreAppsNet.ErrorOf(request));
            outcome(false);
            yield break;
        }
        DebugLine("             downloadImage    success ");
        // A finished download counts as success only if the cache also reports the picture
        // written.
        outcome(cache.WritePicture(name, request.Bytes));
    }

    private void ShowPromoButton()
    {
        if (PromoButton.IsAlive()) PromoButton!.SetActive(true);
    }
}
