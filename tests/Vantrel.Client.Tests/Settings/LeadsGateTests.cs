/*
 * Checks when the lead form is offered: ShouldOfferLeads reads a new in-memory store, where
 * LEADS_SHOWN_1 is set only for the sent cases, and must return true just for enabled and not
 * sent.
 */
using Vantrel.Client.Account;
using Vantrel.Client.Core;
using Vantrel.Engine.Services.Headless;

namespace Vantrel.Client.Tests.Settings;

public sealed class LeadsGateTests
{
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    public void TheLeadFormIsOfferedOnlyWhenEnabledAndNotYetSent(bool enabled, bool sent, bool offered)
    {
        var settings = new MemorySettingsStore();
        if (sent)
        {
            settings.SetInt(SaveKeys.LEADS_SHOWN_1, 1);
        }

        Assert.Equal(offered, UserManager.ShouldOfferLeads(enabled, settings));
    }
}
