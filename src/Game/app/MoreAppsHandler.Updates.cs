/*
 * Coroutines run one after another on the page's cache and list. Without a readable cached
 * descriptor the fetch comes first; otherwise the list is filled from the cache and a fetch may
 * follow. A downloaded document passes through Accept, which stores it and refills the list. The
 * run-wide _updatesChecked flag keeps this chain from looping.
 */
using System.Collections;
using Quorvel.Engine.Core;
using Quorvel.Engine.Platform;
using Quorvel.Engine.Rendering;
using Quorvel.Engine.Storage;

namespace Quorvel.Game.App;

// Fetching the descriptor, accepting a newer one and filling the list from it.
public sealed partial class MoreAppsHandler
{
    private void FetchOncePerRun()
    {
        if (!_updatesChecked) StartRoutine(FetchDescriptor());
    }

    private IEnumerator FetchDescriptor()
    {
        // Set before the request, so a failed download is not retried in this run and the
        // UpdateList reached through Accept does not fetch again.
        _updatesChecked = true;
        var request = MoreAppsNet.Start(configFileUrl);
        if (request is not null) yield return request;
        if (request is not { Succeeded: true })
        {
            Warn("WWW error: " + MoreAppsNet.ErrorOf(request));
            yield break;
        }
        Info("Descriptor downloaded");
        yield return Accept(request.Text, request.Bytes);
    }

    private IEnumerator Accept(string text, byte[] document)
    {
        var fresh = Parse(text);
        if (fresh is null)
        {
            Warn("Error parsing downloaded descriptor file");
            yield break;
        }
        bool forced = false;
        var cached = cache.HasDescriptor ? Parse(cache.ReadDescriptor()) : null;
        if (cached is not null)
        {
            if (cached.Version >= fresh.Version)
            {
                Info("Downloaded version is not new.");
                yield break;
            }
            // With 5 cached entries and 3 fresh ones, the pictures of entries 3 and 4 go. One that
            // a fresh entry still names is downloaded again, because forced is set.
            for (int i = fresh.AppsCount; i < cached.AppsCount; i++) cache.DeletePicture(cached.Items[i].IconFile);
            forced = true;
        }
        else
        {
            // A descriptor still present here has failed to parse.
            if (cache.HasDescriptor) cache.SetDescriptorAside();
            Info("First time file load");
        }
        cache.WriteDescriptor(document);
        // The day is stored only with an accepted document; a failed or not newer download leaves
        // it unchanged.
        Prefs.SetInt(UpdateTimeKey, PlatformServices.Clock.DayOfYear);
        _currentDesc = fresh;
        cache.DeleteOrphans(fresh.Items.Select(item => item.IconFile).ToHashSet());
        yield return UpdateList(forced);
    }

    /// <summary>A checked descriptor, or null after the parse warning.</summary>
    private static MoreAppsDescriptor? Parse(string? text)
    {
        var descriptor = new MoreAppsDescriptor();
        return descriptor.Read(text, Warn) ? descriptor : null;
    }

    private IEnumerator UpdateList(bool forced)
    {
        var descriptor = _currentDesc;
        if (descriptor is null)
        {
            Warn("desciptor is NULL");
            yield break;
        }
        bool cleared = false;
        foreach (var item in descriptor.Items)
        {
            if (forced || !cache.HasPicture(item.IconFile))
            {
                var request = MoreAppsNet.StartPicture(item.IconUrl);
                if (request is not null) yield return request;
                if (request is not { Succeeded: true } || !cache.WritePicture(item.IconFile, request.Bytes))
                {
                    if (request is not { Succeeded: true }) Warn("WWW error: " + MoreAppsNet.ErrorOf(request));
                    Warn("Failded to load image");
                    continue;
                }
            }
            var picture = cache.ReadPicture(item.IconFile);
            if (picture is null)
            {
                Warn("Failded to load image");
                continue;
            }
            // Old rows stay until the first picture is ready, so a list whose pictures all fail
            // leaves them in place.
            if (!cleared)
            {
                List?.Clear();
                cleared = true;
            }
            var id = item.Id;
            List?.AddRow(new ItemContainer
            {
                sprite = Sprite.Create(picture, PixelsPerUnit),
                appName = item.AppTitle,
                btnAction = () => OpenStore(id),
            });
        }
        RefreshButton();
        if (forced || _updatesChecked) yield break;
        int today = PlatformServices.Clock.DayOfYear;
        // With no stored day the default equals today, so nothing is fetched and the run counts as
        // checked. A stored 120 fetches on day 121.
        if (Prefs.GetInt(UpdateTimeKey, today) < today) yield return FetchDescriptor();
        else _updatesChecked = true;
    }
}
