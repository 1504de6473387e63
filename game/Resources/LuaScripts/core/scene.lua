-- Small scene helpers shared by the screens.
local M = {}

-- The object at `path` under `root`; a missing one is a mistake in the scene, said plainly
-- (`screen` names the screen in the message, e.g. "the title screen").
function M.find(root, path, screen)
  local t = root.transform:Find(path)
  if t == nil then
    error(screen .. " has no object '" .. root.name .. "/" .. path .. "'", 3)
  end
  return t.sceneObject
end

return M
