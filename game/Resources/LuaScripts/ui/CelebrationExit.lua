-- The state hook on the celebration's "Out" state (see Anim/Celebration in the bundles): the
-- animator leaving that state ends the celebration and chains what comes next.
local class = require("core.class")

local CelebrationExit = class.define("ui.CelebrationExit")

function CelebrationExit:OnStateExit(animator, stateInfo, layerIndex)
  require("ui.Celebration").finish(animator)
end

return CelebrationExit
