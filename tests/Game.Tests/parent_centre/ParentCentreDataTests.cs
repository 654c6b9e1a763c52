/*
 * Checks how the backend's JSON becomes the records of the parent centre and what happens when
 * that fails. The first tests call the reader alone, for defaults, full data, nulls and text it
 * must refuse. The last two publish the text as an event, so it passes through the module to its
 * services and pages; they show that neither unreadable text nor a failing page replaces the
 * records already held.
 */
using System.Reflection;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;

namespace BravikWorld.Tests.ParentCentre;

[Collection("Engine")]
public sealed class ParentCentreDataTests
{
    [Fact]
    public void An_empty_section_reads_as_empty_records_with_the_support_address_at_its_default()
    {
        var data = KezMyCenterDataReader.Read("{}");
        Assert.Equal("", data.CmsDataVersion);
        Assert.Equal("", data.AboutData.BrandIntroductionURL);
        Assert.False(data.AboutData.ShowWriteReviewButton);
        // The support address is the exception among the empty texts, so the support page has
        // somewhere to lead without any data.
        Assert.Equal(KezMyCenterSupportData.DefaultSupportURL, data.SupportData.SupportURL);
        Assert.Empty(data.NewsPageData.NewsPageList);
    }

    [Fact]
    public void A_full_section_reads_every_member_by_its_key_and_ignores_unknown_ones()
    {
        // Unknown keys stand both at the top and inside aboutData, to show they are skipped at
        // either level. The second news entry has only an address, so its other members show their
        // defaults.
        var data = KezMyCenterDataReader.Read("""
            {"cmsDataVersion":"12","unknown":{"x":1},
             "aboutData":{"brandIntroductionURL":"https://a","platformAppStorePackageName":"com.b","appReviewURL":"https://r",
                          "privacyURL":"https://p","newsletterURL":"https://n","termOfServiceUrl":"https://t",
                          "howToDeleteAccountUrl":"https://d","showWriteReviewButton":true,"extra":3},
             "supportData":{"supportURL":"https://help"},
             "newsPageData":{"newsPageList":[
                {"websiteUrl":"https://w","iconUrl":"https://i/icon.png","parentsLockOnEnter":false,"hideAfterVisit":true,
                 "excludeBasedOnInstalledApps":["x","y"],"stickerTitle":"New","stickerImageUrl":"https://s","stickerEnable":true,
                 "speechBubbleText":"Hi"},
                {"websiteUrl":"https://w2"}]}}
            """);
        Assert.Equal("12", data.CmsDataVersion);
        var about = data.AboutData;
        Assert.Equal(("https://a", "com.b", "https://r", "https://p", "https://n", "https://t", "https://d", true),
            (about.BrandIntroductionURL, about.PlatformAppStorePackageName, about.AppReviewURL, about.PrivacyURL, about.NewsletterURL,
             about.TermOfServiceUrl, about.HowToDeleteAccountUrl, about.ShowWriteReviewButton));
        Assert.Equal("https://help", data.SupportData.SupportURL);
        var first = data.NewsPageData.NewsPageList[0];
        Assert.Equal(("https://w", "https://i/icon.png", false, true, "New", "https://s", true, "Hi"),
            (first.WebsiteUrl, first.IconUrl, first.ParentsLockOnEnter, first.HideAfterVisit, first.StickerTitle, first.StickerImageUrl,
             first.StickerEnable, first.SpeechBubbleText));
        Assert.Equal(["x", "y"], first.ExcludeBasedOnInstalledApps);
        // An entry that does not say otherwise asks for the gate.
        Assert.True(data.NewsPageData.NewsPageList[1].ParentsLockOnEnter);
    }

    /// <summary>
    /// A null object becomes an empty record and a null list an empty list. A null inside the list
    /// is dropped, so the third case gives no entries rather than one empty one.
    /// </summary>
    [Theory]
    [InlineData("""{"aboutData":null,"supportData":null,"newsPageData":null}""")]
    [InlineData("""{"newsPageData":{"newsPageList":null}}""")]
    [InlineData("""{"newsPageData":{"newsPageList":[null]}}""")]
    public void Null_objects_and_lists_read_as_empty(string json)
    {
        var data = KezMyCenterDataReader.Read(json);
        Assert.NotNull(data.AboutData);
        Assert.NotNull(data.SupportData);
        Assert.Empty(data.NewsPageData.NewsPageList);
    }

    /// <summary>
    /// Null is accepted for a member but not for the whole text, and a text where an object belongs
    /// is refused rather than read as empty. The kind of exception is left open.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("""{"aboutData":"text"}""")]
    [InlineData("null")]
    public void Text_that_is_not_the_section_fails_the_read(string json)
        => Assert.ThrowsAny<Exception>(() => KezMyCenterDataReader.Read(json));

    [Fact]
    public void The_module_hands_each_part_on_copies_the_content_version_and_keeps_its_records_when_a_later_text_is_unreadable()
    {
        // The centre is not loaded here: the services take their records without any page being
        // built.
        using var rig = new ParentCentreRig();
        var centre = rig.Centre;
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("""
            {"cmsDataVersion":"7","aboutData":{"howToDeleteAccountUrl":"https://d","showWriteReviewButton":true},"supportData":{"supportURL":"https://help"},
             "newsPageData":{"newsPageList":[{"websiteUrl":"https://w"}]}}
            """);

        Assert.Equal("7", KezBase.Instance!.RuntimeCoreData.MyCenterInformationData.CmsDataVersion);
        // The section carries no API version, and the copying of the content version leaves this
        // one as it was.
        Assert.Equal("2", KezBase.Instance.RuntimeCoreData.MyCenterInformationData.ApiVersion);
        Assert.True(centre.AboutUs!.AboutData.ShowWriteReviewButton);
        Assert.Equal("https://help", centre.Support!.SupportData.SupportURL);
        // The address comes from aboutData but ends up with the privacy services, under another
        // name.
        Assert.Equal("https://d", centre.PrivacyServices!.PrivacyServicesData.DeleteAccountGuidanceUrl);
        // The section has no termOfServiceUrl, so the privacy services use the address of the
        // policy class.
        Assert.Equal(KezPrivacyPolicy.TermsOfServiceUrl, centre.PrivacyServices.PrivacyServicesData.TermsOfServiceUrl);
        Assert.Equal("https://w", Assert.Single(centre.NewsPage!.NewsPageData.NewsPageList).WebsiteUrl);
        // The About section is kept for the next start.
        Assert.Contains("\"showWriteReviewButton\":true", BravikWorld.Engine.Preferences.GetString(KezMyCenterAboutUsSubService.ClassName));

        // Publishing does not throw: the module catches the parse failure and logs it, so the test
        // goes on to the records.
        KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{ broken");

        Assert.Contains(rig.Lines, static l => l.Contains("Failed to parse Backend data. ", StringComparison.Ordinal));
        // The version is held in two places, the module's records and the runtime data, and both
        // must still say 7.
        Assert.Equal("7", centre.MyCenterData.CmsDataVersion);
        Assert.Equal("7", KezBase.Instance.RuntimeCoreData.MyCenterInformationData.CmsDataVersion);
    }

    [Fact]
    public void A_page_that_fails_on_new_data_is_logged_and_the_module_keeps_its_previous_records()
    {
        // Loaded this time, because the failure has to come from a page that exists.
        using var rig = new ParentCentreRig().Load();
        var centre = rig.Centre;
        var received = KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>();
        received.Publish("""{"cmsDataVersion":"7","supportData":{"supportURL":"https://help"}}""");
        // An About page made without its newsletter button: handing it the next data fails with a null reference.
        typeof(AboutUsOverlay).GetField("_newsLetterButton", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(centre.AboutUs!.Overlay, null);

        // This text is readable, so the failure comes later than in the test before, while the
        // data is being applied.
        received.Publish("""{"cmsDataVersion":"8","supportData":{"supportURL":"https://other"}}""");

        // Another message than for unreadable text, and it names the exception, which tells the
        // two failures apart in a log.
        Assert.Contains(rig.Lines, static l => l.Contains("Failed to apply Backend data. ", StringComparison.Ordinal) && l.Contains(nameof(NullReferenceException), StringComparison.Ordinal));
        // Version 8 must show up in neither place, so the new records count only once applying
        // them has gone through.
        Assert.Equal("7", centre.MyCenterData.CmsDataVersion);
        Assert.Equal("7", KezBase.Instance!.RuntimeCoreData.MyCenterInformationData.CmsDataVersion);
        // The nested records are kept as well, not just the version number.
        Assert.Equal("https://help", centre.MyCenterData.SupportData.SupportURL);
    }
}
